using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Level;

namespace CampKeeper.Game.Tests.Content;

public class DayScenarioTests
{
    const float Frame = 1f / 60f;

    /// <summary>What the day's signals showed, checked as they happen and kept for the end.</summary>
    sealed class DayWatch
    {
        readonly CampRun camp;
        readonly ZombiesConfig zombies;
        readonly float attackDistance;
        readonly HashSet<CharacterComponent> dead = new();
        readonly Dictionary<Transform, Vector3> lastSeen = new();

        public DayWatch(CampRun camp, CampTuning tuning)
        {
            this.camp = camp;
            zombies = tuning.Zombies;
            attackDistance = tuning.Player.AttackDistance;
            // added after the game's own listeners, so each sees what the game has just done
            SignalHub.Get<AttackStatusSignal>().AddListener(OnStatus);
            SignalHub.Get<EffectCreateSignal>().AddListener(OnEffect);
            SignalHub.Get<BubbleUpdateSignal>().AddListener(OnBubble);
            SignalHub.Get<DeathSignal>().AddListener(OnDeath);
        }

        CharacterComponent Survivor => camp.Game.Player;

        /// <summary>Each zombie of the wave in the frame it came, with its distance to the nearest spawn point.</summary>
        public List<(CharacterComponent Zombie, float FromSpawnPoint)> Wave { get; } = new();

        /// <summary>Shots of the survivor: game time, weapon level, muzzle effect and the heading of the bullet just fired.</summary>
        public List<(float Time, int Level, EffectType Effect, Vector3 Heading)> Shots { get; } = new();

        /// <summary>Damage numbers: the amount reported and the text of the bubble it made.</summary>
        public List<(float Amount, string Shown)> Hits { get; } = new();

        /// <summary>Health reports for the survivor after bites.</summary>
        public List<float> Bites { get; } = new();

        /// <summary>Kills in order: kill number, the drop lying at the death point, the body and where it died.</summary>
        public List<(int Kill, ItemType Drop, Transform Body, Vector3 DeathPoint, float Time)> Kills { get; } = new();

        /// <summary>Game time at which each dying body was gone, with its last position.</summary>
        public Dictionary<Transform, (float Time, Vector3 Position)> Gone { get; } = new();

        /// <summary>Follows the sinking bodies; call once a frame.</summary>
        public void FollowBodies()
        {
            foreach (var kill in Kills)
                if (!Gone.ContainsKey(kill.Body) && kill.Body.GameObject.IsDestroyed) Gone[kill.Body] = (Time.GameTime, lastSeen[kill.Body]);
            foreach (var kill in Kills)
                if (!kill.Body.GameObject.IsDestroyed) lastSeen[kill.Body] = kill.Body.Position;
        }

        void OnStatus(bool attack)
        {
            if (!attack) return;
            var points = camp.Game.level!.zombieSpawnPoints.Select(point => point.Transform.Position).ToList();
            foreach (var zombie in CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie))
                Wave.Add((zombie, points.Min(point => Flat(zombie.Transform.Position - point).Length())));
        }

        void OnEffect(Transform spawn, EffectType type, Vector3 _)
        {
            if (type is not (EffectType.AutomateFire or EffectType.ShootgunFire) || spawn != Survivor.Weapon?.BulletPoint) return;
            // the shot goes at the nearest zombie within reach
            var target = Survivor.target;
            var nearest = CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie)
                .MinBy(zombie => Vector3.Distance(zombie.Transform.Position, Survivor.Transform.Position));
            Assert.NotNull(target);
            Assert.Same(nearest, target);
            Assert.True(Vector3.Distance(target.Transform.Position, Survivor.Transform.Position) < attackDistance);
            // read now: a spent bullet's object may be flying again as a later shot
            Shots.Add((Time.GameTime, camp.Game.weaponLevel, type, camp.Game.bullets[^1].Transform.Forward));
        }

        void OnBubble(BubbleTransferData data)
        {
            if (data.Type == BubbleType.PlayerHealth)
            {
                Assert.Same(Survivor.HealthPoint, data.Target);
                Bites.Add(data.Amount);
                return;
            }
            var shown = Bootstrap.Current.GetSystem<GameBubbleSystem>().BubbleList[^1];
            Assert.Same(data.Target, shown.Target);
            Hits.Add((data.Amount, shown.Component.TextList[0].Value));
        }

        void OnDeath(CharacterComponent character)
        {
            if (character.CharacterType != CharacterType.Zombie || !dead.Add(character)) return;
            var point = character.Transform.Position;
            // the last kill's drop is swept home at once, so its hop may already have moved it a hair
            var drop = Scene.Current.FindAll<ItemComponent>().Where(item => Vector3.Distance(item.Transform.Position, point) < 1e-3f).Select(item => item.ItemType).SingleOrDefault();
            Kills.Add((camp.Game.zombieKilled, drop, character.Transform, point, Time.GameTime));
        }

        /// <summary>The drop the k-th kill of any game must leave.</summary>
        public ItemType ExpectedDrop(int kill)
        {
            var random = new GameRandom(kill + 50);
            return random.Value < zombies.TrashDropChance ? ItemType.Trash
                : random.Value < zombies.SeedDropChance ? ItemType.BagSeeds
                : ItemType.None;
        }
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>The shot times cut into runs whose shots follow each other by the burst pause (give or take a frame).</summary>
    static List<List<float>> Bursts(List<(float Time, int Level, EffectType Effect, Vector3 Heading)> shots, float burstRate)
    {
        var runs = new List<List<float>>();
        foreach (var (time, _, _, _) in shots)
        {
            if (runs.Count > 0 && time - runs[^1][^1] <= burstRate + Frame + 1e-3f) runs[^1].Add(time);
            else runs.Add([time]);
        }
        return runs;
    }

    [Fact]
    public void A_whole_day_from_the_debug_key_to_the_next_days_button()
    {
        var tuning = CampTuning.Load(CampTuning.DefaultFolder);
        var weapons = tuning.Weapons.Weapons;
        using var camp = new CampRun(cheats: true, tutorial: CampRun.NoTutorial);
        camp.Seconds(0.5f);
        camp.UnlockFixtures();
        var watch = new DayWatch(camp, tuning);
        var game = camp.Game;
        var survivor = game.Player;
        var panel = UIManager.GetUIScreen<AttackUIScreen>();
        void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                camp.Engine.Step(1, Frame);
                watch.FollowBodies();
            }
        }

        // the burst rifle, crafted on the machine's pad, where the survivor then waits for the day
        game.trash.Ammount = tuning.Craft.CraftPrices[0];
        camp.StepOnto(game.level!.craftMachine!.InteracitonZone);
        Step(150);
        Assert.Equal(1, game.weaponLevel);
        Assert.False(survivor.WeaponPoint!.GameObject.ActiveSelf);

        // the debug key, pressed through the input: a three-second countdown, then the wave on circles round the spawn points
        camp.Engine.Host.Input.TapKey(DebugWaveSystem.SkipKey);
        Step();
        Assert.Equal("0:03", panel.AttackTime.Value);
        int countdown = 0;
        while (game.GameState != GameStateType.Protection) { Step(); countdown++; }
        Assert.InRange(countdown * Frame, 2.9f, 3.05f);
        Assert.Equal(WaveTimerState.InWave, game.waveTimerState);
        Assert.False(panel.AttackTimerRoot.ActiveSelf);
        Assert.Equal(tuning.Zombies.ZombieCount.GetValueInt(0), watch.Wave.Count);
        Assert.All(watch.Wave, spawned => Assert.Equal(tuning.Zombies.SpawnRange, spawned.FromSpawnPoint, 3));
        Assert.True(survivor.WeaponPoint!.GameObject.ActiveSelf);

        // the rifle fires bursts of three a tenth apart, then rests; a kill mid-burst lets the rest wait for the next zombie
        var rifle = weapons[1];
        while (Bursts(watch.Shots, rifle.burstRate).Count(run => run.Count == rifle.burstCount) < 2) Step();
        var bursts = Bursts(watch.Shots, rifle.burstRate);
        Assert.All(bursts, run => Assert.InRange(run.Count, 1, rifle.burstCount));
        Assert.All(bursts.SelectMany(run => run.Zip(run.Skip(1), (a, b) => b - a)), gap => Assert.True(gap >= rifle.burstRate - 1e-3f));
        Assert.All(bursts.Zip(bursts.Skip(1)), pair => Assert.True(pair.Second[0] - pair.First[^1] >= rifle.burstRate + rifle.fireRate - 1e-3f));
        // a wallet filled on the pad buys nothing until he steps off and on
        game.trash.Ammount = tuning.Craft.CraftPrices[1];
        Step(150);
        Assert.Equal(1, game.weaponLevel);
        camp.StepOnto(game.level!.craftMachine!.InteracitonZone);
        while (game.weaponLevel < 2) Step();
        // whichever way the crowd comes, one zombie is brought beside him for a bite, then falls
        var biter = CharacterComponent.Hashset.First(c => c.CharacterType == CharacterType.Zombie);
        Assert.True(biter.RequireAgent().Warp(survivor.Transform.Position + 0.8f * Vector3.Normalize(Flat(-survivor.Transform.Position))));
        while (watch.Bites.Count == 0) Step();
        biter.Health.ApplyDamage(biter.Health.maxHealth);

        // then the rest of the day, until the last zombie falls
        for (int frame = 0; frame < 120 * 60 && game.waveTimerState != WaveTimerState.Completed; frame++) Step();
        Assert.Equal(WaveTimerState.Completed, game.waveTimerState);

        var shotgun = weapons[2];
        var volleys = watch.Shots.Where(shot => shot.Level == 2).GroupBy(shot => shot.Time).ToList();
        Assert.NotEmpty(volleys);
        foreach (var volley in volleys)
        {
            Assert.Equal(shotgun.burstCount, volley.Count());
            Assert.All(volley, pellet => Assert.Equal(EffectType.ShootgunFire, pellet.Effect));
            Assert.Equal(shotgun.burstCount, volley.Select(pellet => pellet.Heading).Distinct().Count());
        }
        var volleyTimes = volleys.Select(volley => volley.Key).ToList();
        Assert.All(volleyTimes.Zip(volleyTimes.Skip(1)), pair => Assert.True(pair.Second - pair.First >= shotgun.fireRate - 1e-3f));

        // every hit on a zombie floated its damage
        Assert.Contains(watch.Hits, hit => hit.Amount == rifle.damage);
        Assert.Contains(watch.Hits, hit => hit.Amount == shotgun.damage);
        Assert.All(watch.Hits, hit => Assert.Equal("-" + hit.Amount, hit.Shown));

        // zombies reached the survivor and bit him, and each bite showed his health
        Assert.NotEmpty(watch.Bites);
        Assert.Equal(survivor.Health.normalized, watch.Bites[^1], 4);
        Assert.True(survivor.Health.health < tuning.Player.HealthAmmount);

        // each kill dropped what its number always drops, and its body sank 2 units in 2 seconds
        Assert.Equal(Enumerable.Range(1, watch.Wave.Count), watch.Kills.Select(kill => kill.Kill));
        Assert.All(watch.Kills, kill => Assert.Equal(watch.ExpectedDrop(kill.Kill), kill.Drop));
        Step(60 * 2 + 2);
        Assert.All(watch.Kills, kill =>
        {
            var (time, last) = watch.Gone[kill.Body];
            Assert.InRange(time - kill.Time, 2f - 1e-3f, 2f + 2 * Frame + 1e-3f);
            Assert.Equal(kill.DeathPoint.Y - 2f, last.Y, 1);
            Assert.Equal(Flat(kill.DeathPoint), Flat(last));
        });

        // the day is won: the panel with its figures, weapons away, the next countdown drawn
        Assert.Equal(GameStateType.Preparation, game.GameState);
        Assert.True(panel.CompleteRoot.ActiveSelf);
        Assert.Equal(game.trash.Ammount.ToString(), panel.ScrapCollected.Value);
        Assert.Equal(watch.Wave.Count.ToString(), panel.ZombieKilled.Value);
        Assert.Equal("1", panel.DaysSurvived.Value);
        Assert.Equal("DAY 1", panel.DayText.Value);
        Assert.False(survivor.WeaponPoint!.GameObject.ActiveSelf);
        Assert.InRange(game.waveTimer.left, tuning.Game.AttackTimer.X, tuning.Game.AttackTimer.Y);

        // the panel's button, pressed and let go with the mouse, starts the next day
        var mouse = camp.Engine.Host.Input;
        mouse.PointerPosition = panel.CompleteButton.GetRequiredComponent<Image>().GetScreenRect().Center;
        mouse.SetPointerButton(PointerButton.Left, true);
        Step();
        mouse.SetPointerButton(PointerButton.Left, false);
        Step();
        Assert.Equal(1, game.waveCompleted);
        Assert.Equal(WaveTimerState.OnTimer, game.waveTimerState);
        Assert.False(panel.CompleteRoot.ActiveSelf);
        Assert.Equal("DAY 2", panel.DayText.Value);
        Assert.True(panel.AttackTimerRoot.ActiveSelf);
        var reported = AnalyticsLine.Read(camp.Engine.DataFolder).Where(line => line.Call.StartsWith("Progression")).ToList();
        Assert.Equal([("ProgressionStart", 1), ("ProgressionComplete", 1), ("ProgressionStart", 2)],
            reported.Select(line => (line.Call, line.Level ?? 0)));
        Assert.Empty(camp.Engine.Errors);
    }
}
