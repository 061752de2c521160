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
        root.AddComponent(new ItemComponent { ItemType = ItemType.Trash });
        return root;
    });

    static readonly Template Seeds = new("seeds", () =>
    {
        var root = new GameObject("seeds");
        root.AddComponent(new ItemComponent { ItemType = ItemType.BagSeeds });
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
            Fixture<TentComponent>(level, "Tent");
            Fixture<SettlersGateComponent>(level, "Gate");
            Fixture<GardenComponent>(level, "Garden");
            Fixture<SeedWarehouseComponent>(level, "Warehouse");
            Fixture<DefendersTableComponent>(level, "Defenders");
            Fixture<RaidersTableComponent>(level, "Raiders");
            Fixture<CraftMachineComponent>(level, "Machine");
            Fixture<WeaponStandComponent>(level, "Stand A");
            Fixture<WeaponStandComponent>(level, "Stand B").GameObject.SetActive(false);
            Fixture<PatrolPoint>(level, "Patrol");
            if (spawnPointInsideToo) Fixture<ZombieSpawnPoint>(level, "Spawn Inside");
            level.AddComponent<LevelComponent>();
            var outside = scene.Create("Spawn Outside");
            outside.AddComponent<ZombieSpawnPoint>();
            outside.SetActive(false);
        });
        // the bare garden has no pad to show its hold timer on as it wakes; the level's wiring is what is tested
        Engine.FaultsExpected = true;
    }

    public GameTestEngine Engine { get; }
    public GameData Game => Bootstrap.Current.GameData;
    public List<AnalyticsLine> Analytics => AnalyticsLine.Read(Engine.DataFolder);

    static T Fixture<T>(GameObject level, string name) where T : Component, new() =>
        new GameObject(name, level.Transform).AddComponent<T>();

    public void Dispose() => Engine.Dispose();
}
