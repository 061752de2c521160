using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Level;

/// <summary>
/// A small level for the level loading: a bootstrap, a level root with one fixture of each kind below it, a level
/// camera, and the loading state with a stand-in for the save choice in front of the level loading.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    /// <summary>Hands the run its snapshot, as the save system does in the first loading step.</summary>
    sealed class SaveChoice : GameSystem
    {
        public SerializableGame? Save;

        public override void OnInit() => game.save = Save;
    }

    /// <summary>The item kinds' templates; the scrap template is scaled, so a restore can be told from it.</summary>
    public static readonly Vector3 ScrapScale = new(1.5f, 0.5f, 2f);

    static readonly Template Scrap = new("scrap", () =>
    {
        var root = new GameObject("scrap");
        root.Transform.LocalScale = ScrapScale;
        StandIns.Item(root, ItemType.Trash);
        return root;
    });

    static readonly Template Seeds = new("seeds", () =>
    {
        var root = new GameObject("seeds");
        StandIns.Item(root, ItemType.BagSeeds);
        return root;
    });

    public LevelScene(SerializableGame? save = null, bool spawnPointInsideToo = false)
    {
        Engine = new GameTestEngine().Load(scene =>
        {
            var config = new GameConfig { Items = [Seeds, Scrap] };
            AddBootstrap(scene, [GameStateID.Loading], config);
            AddState(scene, GameStateID.Loading, new SaveChoice { Save = save }, new LevelLoadingSytem());
            scene.Create("Camera").AddComponent<LevelCamera>();
            var level = scene.Create("Level");
            Fixture(level, "Tent", t => new TentComponent { PlayerSpawnPosition = t });
            Fixture(level, "Gate", t => new SettlersGateComponent
            {
                SettlersSpawnZone = t, GateOpenZone = Listener(t), Animator = t.GameObject.AddComponent<Animator>(),
                Queue = Queue(t),
            });
            Fixture(level, "Garden", t => new GardenComponent { InteractionZone = Pad(t), LevelText = Label(t) });
            Fixture(level, "Warehouse", t => new SeedWarehouseComponent { ActiveRoot = t, SeedCount = Label(t), Zone = Listener(t), SpawnPoint = t });
            Fixture(level, "Defenders", t => new DefendersTableComponent(Table(t, "defenders")));
            Fixture(level, "Raiders", t => new RaidersTableComponent(Table(t, "raiders")));
            Fixture(level, "Machine", t => new CraftMachineComponent
            {
                CameraPoint = t, WeaponImage = t.GameObject.AddComponent<Image>(), Cost = Label(t), WeaponLevel = Label(t),
                InteractionProgressBar = t.GameObject.AddComponent<StandIns.Bar>(), InteracitonZone = Pad(t), WeaponPoint = t,
            });
            Fixture(level, "Stand A", t => new WeaponStandComponent { InteractionZone = Listener(t) });
            Fixture(level, "Stand B", t => new WeaponStandComponent { InteractionZone = Listener(t) }).GameObject.SetActive(false);
            Fixture<PatrolPoint>(level, "Patrol");
            if (spawnPointInsideToo) Fixture<ZombieSpawnPoint>(level, "Spawn Inside");
            level.AddComponent<LevelComponent>();
            var outside = scene.Create("Spawn Outside");
            outside.AddComponent<ZombieSpawnPoint>();
            outside.SetActive(false);
        });
    }

    public GameTestEngine Engine { get; }
    public GameData Game => Bootstrap.Current.GameData;
    public List<AnalyticsLine> Analytics => AnalyticsLine.Read(Engine.DataFolder);

    static T Fixture<T>(GameObject level, string name) where T : Component, new() =>
        new GameObject(name, level.Transform).AddComponent<T>();

    /// <summary>A fixture whose parts are stand-ins on its own object or below it.</summary>
    static T Fixture<T>(GameObject level, string name, Func<Transform, T> make) where T : Component
    {
        var root = new GameObject(name, level.Transform);
        return root.AddComponent(make(root.Transform));
    }

    static TriggerListenerComponent Listener(Transform fixture) => new GameObject("zone", fixture).AddComponent<TriggerListenerComponent>();

    static InteractionZoneComponent Pad(Transform fixture) => StandIns.Zone(new GameObject("pad", fixture));

    // switched off: a live line would call in settlers, which this level has no systems for
    static SettlerQueueComponent Queue(Transform fixture)
    {
        var line = new GameObject("line", fixture);
        line.SetActive(false);
        return line.AddComponent(new SettlerQueueComponent { SpawnPosition = fixture, Origin = fixture });
    }

    static WorldLabel Label(Transform fixture) => new GameObject("label", fixture).AddComponent<WorldLabel>();

    static TableParts Table(Transform fixture, string name) =>
        new(name, fixture, Pad(fixture), Listener(fixture), Label(fixture), fixture, fixture, new GameObject("body", fixture));

    public void Dispose() => Engine.Dispose();
}
