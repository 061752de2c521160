/*
 * Builds a small camp in memory for the tests and steps it frame by frame. The constructor loads a
 * scene with two game states: the loading systems hand over the survivor, wallet and tutorial
 * state, and the game systems then spawn zombies, run the raid timer and handle deaths. Tests
 * place zombies with Zombie, move time on with Step or Run, and read the results from Game, Panel,
 * Zombies and Statuses. Characters and the bootstrap are reached through static members, so
 * dispose one camp before building the next.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using CampKeeper.Game.Tests.Items;
using CampKeeper.Game.Tests.Settlers;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Zombies;

/// <summary>
/// A bare camp for the day: the level with the raiders' table and spawn points, the survivor, the day panel,
/// the camp restore, and the day, zombie and sweep systems in the order the camp runs them.
/// </summary>
internal sealed class DayCamp : IDisposable
{
    /// <summary>
    /// Seconds in one frame. Run divides by it and rounds up to whole frames, first taking off a
    /// thousandth of a frame so that float error in the quotient adds no extra one: 0.6 s gives 36
    /// frames, 0.61 s (36.6) gives 37.
    /// </summary>
    public const float Dt = 1f / 60f;
    public static readonly Vector3 RaidersTable = new(0, 0, -6);

    /// <summary>Hands the survivor, a wallet and the tutorial state to the run, as the camp's loading does.</summary>
    sealed class CampLoader : GameSystem
    {
        public CharacterComponent Survivor = null!;
        public bool TutorialCompleted;

        /// <summary>
        /// The run starts with an empty wallet and a survivor at 100 health, the figure tests
        /// compare against to see whether a bite landed.
        /// </summary>
        public override void OnInit()
        {
            game.Player = Survivor;
            game.trash = new TrashWalletModel(0);
            game.tutorialProgress = new TutorialProgress { completed = TutorialCompleted };
            Survivor.SetHealth(100);
        }
    }

    public GameTestEngine Engine { get; }
    public CharacterComponent Survivor { get; private set; } = null!;
    public AttackTimerSystem Timer { get; private set; } = null!;
    public ZombieSpawnSystem Spawner { get; private set; } = null!;
    public ZombieDeathSystem Deaths { get; private set; } = null!;
    public AttackUIScreen Panel { get; private set; } = null!;
    public ZombieSpawnPoint[] SpawnPoints { get; private set; } = null!;
    /// <summary>
    /// Looked up through the static Bootstrap.Current on each read, so it follows the bootstrap
    /// that is current at that moment rather than one stored by this camp.
    /// </summary>
    public GameData Game => Bootstrap.Current.GameData;
    public Scene Scene => Engine.Host.Scene!;

    /// <summary>Every dispatch of the attack status, in order.</summary>
    public List<bool> Statuses { get; } = new();

    public static readonly Template Scrap = new("scrap", () => ItemsScene.Detached(ItemType.Trash, "scrap").GameObject);
    /// <summary>
    /// One template serves both the seed selection and the drops of the death system, so the two
    /// hand out the same kind of bag.
    /// </summary>
    public static readonly Template Seeds = new("seeds", () => ItemsScene.Detached(ItemType.BagSeeds, "seeds").GameObject);

    /// <summary>One zombie kind on the walker template with the given reach, pause and bite.</summary>
    public static ZombieConfig Kind(float health = 10, float attackDistance = 1.5f, float attackDelay = 1, float damage = 7, float speed = 2) => new()
    {
        template = "Walker", prefab = ZombieTemplates.Find("Walker")!,
        MovementSpeed = speed, HealthAmmount = health, AttackDistance = attackDistance, AttackDelay = attackDelay, Damage = damage,
    };

    /// <summary>Tuning that spawns nothing by itself: no wave, no drops, and one walker kind.</summary>
    public static ZombiesConfig Tuning(ZombieConfig? kind = null) => new()
    {
        ZombiesPrefabs = [kind ?? Kind()],
        SpawnRange = 4, SmallWaveSpawnInterval = 5, SmallWaveSpawnCount = 2, SmallWaveSpawnRange = 3,
        ZombieCount = new FlatProgression(), HealthMultiplyerProgression = new FlatProgression { baseValue = 1 },
    };

    /// <summary>
    /// A null argument takes the quiet default: tuning that spawns nothing by itself, one spawn
    /// point at (20, 0, 0) and an attack timer of 30 to 40. An empty spawnPoints array is not null,
    /// so it gives a camp with no spawn points.
    /// </summary>
    public DayCamp(ZombiesConfig? zombies = null, bool tutorialCompleted = true, Vector3[]? spawnPoints = null, Vector2? attackTimer = null)
    {
        var config = new GameConfig { AttackTimer = attackTimer ?? new Vector2(30, 40), TrashAmount = new Vector2(1, 2) };
        Engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game], config, [zombies ?? Tuning(), SettlerSide.Tent(), SettlerSide.Settlers()]);
            var level = scene.Create("camp").AddComponent<LevelComponent>();
            SettlerSide.Build(level.Transform, RaidersTable);
            Garden.GardenParts.Warehouse(level.Transform, new Vector3(0, 0, -20));
            foreach (var point in spawnPoints ?? [new Vector3(20, 0, 0)])
                scene.Create("spawn point").AddComponent<ZombieSpawnPoint>().Transform.Position = point;
            scene.Create("ground").AddComponent(new NavSurface { Size = new Vector3(60, 0, 60) });
            // The survivor has to exist before the loading state is put together, because
            // CampLoader's initializer copies the reference held in the property at that moment.
            Survivor = Character(scene, CharacterType.Player, Vector3.Zero);
            Panel = AddPanel(scene);
            AddState(scene, GameStateID.Loading,
                new SaveSystem(), new LevelLoadingSytem(), new CampLoader { Survivor = Survivor, TutorialCompleted = tutorialCompleted }, new NavigationLoadingSystem(), new TentLoadSystem(), new RaiderLoadingSytem());
            // The assignments inside this argument list keep the spawner, death and timer systems
            // within reach of the tests; the order of the arguments is the order in which the
            // systems are handed to the state.
            AddState(scene, GameStateID.Game,
                new ItemSelectionSystem { PopupComponent = ItemsCamp.Popup }, new SeedSelectionSystem { seedPrefab = Seeds },
                Spawner = new ZombieSpawnSystem(), new ZombieAttackSystem(),
                Deaths = new ZombieDeathSystem { trashPrefab = Scrap, seedPrefab = Seeds },
                Timer = new AttackTimerSystem(), new TentSystem());
        });
        Engine.Step(1, Dt);
        SpawnPoints = Scene.FindAll<ZombieSpawnPoint>().ToArray();
        // Attached after the first frame, so Statuses holds only what is dispatched from then on
        // and a test starts with nothing from the loading.
        SignalHub.Get<AttackStatusSignal>().AddListener(Statuses.Add);
    }

    /// <summary>A character of <paramref name="type"/> with a trigger, stack and weapon points and a health bubble anchor.</summary>
    public static CharacterComponent Character(Scene scene, CharacterType type, Vector3 position)
    {
        var root = new GameObject(type.ToString());
        root.Transform.Position = position;
        // The trigger and the animator are attached to the root while the initializer runs, before
        // the character itself is, and the root joins the scene only once it is complete.
        var character = root.AddComponent(new CharacterComponent
        {
            CharacterType = type,
            Trigger = root.AddComponent<TriggerListenerComponent>(),
            Animator = root.AddComponent(new Animator { Controller = new AnimatorController("None", "Run", "Pistol", "PistolRun", "Death") }),
            StackPoint = new GameObject("stackPoint", root.Transform).Transform,
            WeaponPoint = new GameObject("weaponPoint", root.Transform).Transform,
            AttackPoint = StandIns.Point("attackPoint", root.Transform),
            HealthPoint = new GameObject("healthPoint", root.Transform).Transform,
        });
        scene.Add(root);
        return character;
    }

    /// <summary>A zombie of the tuning's first kind at <paramref name="position"/>, as the spawner makes it.</summary>
    public CharacterComponent Zombie(Vector3 position)
    {
        var zombie = Spawner.SpawnZombie();
        // The spawner chooses its own place, so both the navigation agent and the transform are
        // moved here; moving just one would leave the two disagreeing about where the zombie
        // stands.
        zombie.Agent!.Warp(position);
        zombie.Transform.Position = position;
        return zombie;
    }

    /// <summary>Kills <paramref name="zombie"/> as a bullet would.</summary>
    public static void Kill(CharacterComponent zombie) => zombie.Health.ApplyDamage(zombie.Health.maxHealth);

    /// <summary>
    /// Filters the static set of characters into a new array, so a test can kill or spawn while it
    /// loops over the result. Don't rely on the order.
    /// </summary>
    public CharacterComponent[] Zombies() =>
        CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie).ToArray();

    public void Step(int frames = 1) => Engine.Step(frames, Dt);

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Engine.Step((int)MathF.Ceiling(seconds / Dt - 1e-3f), Dt);

    static AttackUIScreen AddPanel(Scene scene)
    {
        var root = scene.Create(nameof(AttackUIScreen));
        var panel = new GameObject("Panel", root.Transform);
        GameObject Child(string name) => new(name, panel.Transform);
        var raid = Child("raid bar");
        var countdown = Child("countdown");
        var complete = Child("complete panel");
        // The fields are filled in before the component is attached at the end, so whatever
        // attaching sets off already finds its labels and buttons.
        var screen = new AttackUIScreen
        {
            ShouldOpenWithState = true,
            StatesToOpenWith = [GameStateID.Game],
            RaidTimer = raid.AddComponent(new CircleProgressBar { Image = raid.AddComponent<Image>() }),
            WaveLabel = Child("wave label"),
            CompleteRoot = complete,
            CompleteButton = new GameObject("next day", complete.Transform).AddComponent<Button>(),
            DayText = Child("day").AddComponent<Text>(),
            ScrapCollected = new GameObject("scrap", complete.Transform).AddComponent<Text>(),
            ZombieKilled = new GameObject("kills", complete.Transform).AddComponent<Text>(),
            DaysSurvived = new GameObject("days", complete.Transform).AddComponent<Text>(),
            AttackTimerRoot = countdown,
            AttackTime = new GameObject("time", countdown.Transform).AddComponent<Text>(),
        };
        screen.WaveLabel.SetActive(false);
        return root.AddComponent(screen);
    }

    public void Dispose() => Engine.Dispose();
}
