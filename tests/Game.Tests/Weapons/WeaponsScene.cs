using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Weapons;

/// <summary>
/// A small camp for the weapon systems: a level with a craft machine and one stand, the survivor with an aim
/// bone, the run's loading and weapon systems in one state, and the day systems they ask about in a state
/// that is never entered. Guns fire along the survivor's facing (+Z) from half a unit in front of him.
/// </summary>
internal sealed class WeaponsScene
{
    public const float AttackDistance = 10;
    public const float BulletLifeTime = 1;
    public const float MuzzleZ = 0.5f;

    /// <summary>
    /// Reports the craft machine's zone every physics step while <see cref="On"/> is set, as the camp's timed zones
    /// do, and shows the pad where the survivor is first, as the camp's pad watch does (he starts off it).
    /// </summary>
    public sealed class ZoneReporter : Component
    {
        public Transform Zone = null!;
        public InteractionZoneComponent Pad = null!;
        public bool On;

        protected override void FixedUpdate()
        {
            Pad.Observe(On, Bootstrap.Current.GameData.trash.CanBuy(Bootstrap.Current.GetSystem<WeaponCraftSystem>().craftCost));
            if (On) SignalHub.Get<TriggerZoneSignal>().Dispatch(Zone);
        }
    }

    /// <summary>Keeps the last progress it was given.</summary>
    public sealed class RecordingBar : ProgressBar
    {
        public float Value = -1;
        public override void SetProgress(float value) => Value = value;
    }

    static readonly Template Bullet = new("Test Bullet", () =>
    {
        var root = new GameObject("Bullet");
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.1f });
        root.AddComponent(new Rigidbody { IsKinematic = true });
        root.AddComponent<BulletComponent>();
        return root;
    });

    static readonly Template Gun = new("Test Gun", () =>
    {
        var root = new GameObject("Gun");
        var muzzle = new GameObject("Muzzle", root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, MuzzleZ);
        root.AddComponent(new WeaponComponent { Model = root.Transform, BulletPoint = muzzle.Transform, AimPoint = root.Transform });
        return root;
    });

    /// <summary>A weapon level that fires the test bullet unless given another; a shotgun when <paramref name="isFraction"/> is set.</summary>
    public static WeaponData Weapon(float fireRate = 1, float burstRate = 0, int burstCount = 1, bool isFraction = false,
        int damage = 10, int standIndex = 1, string sprite = "gun", Template? bullet = null) => new()
    {
        sprite = sprite, Damage = damage, FireRate = fireRate, BurstRate = burstRate, BurstCount = burstCount,
        IsFraction = isFraction, WeaponPrefab = Gun, BulletPrefab = bullet ?? Bullet, StandIndex = standIndex,
        FireEffect = isFraction ? EffectType.ShootgunFire : EffectType.AutomateFire,
    };

    public CharacterComponent Survivor { get; private set; } = null!;
    public AimConstraint AimBone { get; private set; } = null!;
    public CraftMachineComponent Machine { get; private set; } = null!;
    public RecordingBar Bar { get; private set; } = null!;
    public WeaponStandComponent Stand { get; private set; } = null!;
    public ZoneReporter Zone { get; private set; } = null!;

    /// <summary>Starts a run on <paramref name="ladder"/> with <paramref name="scrap"/> in the wallet and steps its first frame.</summary>
    public static (GameTestEngine, WeaponsScene) Start(IReadOnlyList<WeaponData> ladder, int scrap = 0, CraftConfig? craft = null)
    {
        var camp = new WeaponsScene();
        var engine = new GameTestEngine().Load(scene =>
        {
            for (int i = 0; i < ladder.Count; i++) Resources.Register($"Weapons/{i:D2}", ladder[i]);
            var config = new GameConfig { BulletSpeed = 20, BulletLifeTime = BulletLifeTime, baseTrashAmmount = scrap };
            var tuning = new object[] { new PlayerConfig { AttackDistance = AttackDistance, HealthAmmount = 100 }, craft ?? new CraftConfig { CraftTime = 2, CraftPrices = [10, 20] } };
            AddBootstrap(scene, [GameStateID.Game], config, tuning);
            AddState(scene, GameStateID.Game,
                new LevelLoadingSytem(), new WeaponLoadingSystem(), new PlayerLoadingSystem(), new BulletLoadingSystem(),
                new WeaponCraftSystem(), new AimSystem(), new ShootSystem(), new BulletMovementSystem());
            AddState(scene, GameStateID.Loading, new ZombieSpawnSystem(), new ItemSelectionSystem { PopupComponent = StandIns.Template },
                new SeedSelectionSystem { seedPrefab = StandIns.Template }, new AttackTimerSystem(), new SaveSystem());
            camp.BuildLevel(scene, ladder.Count);
            camp.Survivor = Character(scene, CharacterType.Player, Vector3.Zero);
            var bone = new GameObject("Aim Bone", camp.Survivor.Transform);
            camp.AimBone = bone.AddComponent<AimConstraint>();
            camp.Survivor.AimConstraint.Add(camp.AimBone);
        });
        engine.Step();
        return (engine, camp);
    }

    /// <summary>A character of <paramref name="type"/> with a body, a round collider and 100 health.</summary>
    public static CharacterComponent Character(Scene scene, CharacterType type, Vector3 position)
    {
        var character = Player.PlayerScene.Character(scene, type);
        character.Transform.Position = position;
        character.GameObject.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        character.SetHealth(100);
        return character;
    }

    void BuildLevel(Scene scene, int levels)
    {
        var level = new GameObject("Level");
        var machine = new GameObject("Craft Machine", level.Transform);
        var zone = new GameObject("Craft Zone", machine.Transform);
        Bar = zone.AddComponent<RecordingBar>();
        // the price is the pad's own label, as in the camp
        var cost = new GameObject("Cost", zone.Transform).AddComponent<WorldLabel>();
        Machine = machine.AddComponent(new CraftMachineComponent
        {
            CameraPoint = machine.Transform,
            WeaponImage = new GameObject("Icon", machine.Transform).AddComponent<Image>(),
            Cost = cost,
            WeaponLevel = new GameObject("Level", machine.Transform).AddComponent<WorldLabel>(),
            InteractionProgressBar = Bar,
            InteracitonZone = zone.AddComponent(new InteractionZoneComponent
            {
                TriggerListenerComponent = zone.AddComponent<TriggerListenerComponent>(),
                ProgressBar = new GameObject("Pad Bar", zone.Transform).AddComponent<StandIns.Bar>(),
                Cost = cost,
            }),
            WeaponPoint = machine.Transform,
        });
        var stand = new GameObject("Stand", level.Transform);
        var models = new List<GameObject>();
        for (int i = 0; i < levels; i++) models.Add(new GameObject("Model " + i, stand.Transform));
        Stand = stand.AddComponent(new WeaponStandComponent
        {
            InteractionZone = new GameObject("Stand Zone", stand.Transform).AddComponent<TriggerListenerComponent>(),
            WeaponPlaceList = [new WeaponStandPlaceData { PrefabList = models }],
        });
        level.AddComponent<LevelComponent>();
        scene.Add(level);
        Zone = scene.Create("Zone Reporter").AddComponent(new ZoneReporter { Zone = zone.Transform, Pad = Machine.InteracitonZone });
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed, in frames of <paramref name="dt"/>.</summary>
    public static void Run(GameTestEngine engine, float seconds, float dt = 1f / 60f) =>
        engine.Step((int)MathF.Round(seconds / dt), dt);
}
