using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using CampKeeper.Game.Tests.Items;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Garden;

/// <summary>
/// A bare garden camp: one garden whose beds stand in a row along +X, its purchase zone with a recording bar,
/// the seed warehouse, the survivor at the origin, and the garden and seed systems in their states. The zones
/// are driven by hand: <see cref="StandInWarehouse"/> reports a stay every physics step, <see cref="Plant"/>
/// fires a bed's timed zone, <see cref="EnterGardenZone"/> and <see cref="LeaveGardenZone"/> the purchase zone.
/// </summary>
internal sealed class GardenCamp : IDisposable
{
    public const float Dt = 0.02f;

    /// <summary>Hands the level, the survivor, a wallet, the warehouse stock and the save to the run, as the loadings do.</summary>
    sealed class CampLoader : GameSystem
    {
        public CharacterComponent Survivor = null!;
        public int Scrap, Stock;
        public SerializableGame? Save;

        public override void OnInit()
        {
            game.save = Save;
            game.level = Scene.Current.FindFirst<LevelComponent>();
            game.Player = Survivor;
            game.trash = new TrashWalletModel(Scrap);
            game.waveHouseSeedsLeft = Stock;
        }
    }

    /// <summary>Reports the warehouse zone's stay of the survivor every physics step while <see cref="On"/> is set.</summary>
    sealed class StayReporter : Component
    {
        public SeedSelectionSystem Selection = null!;
        public Transform Survivor = null!, Zone = null!;
        public bool On;

        protected override void FixedUpdate()
        {
            if (On) Selection.OnStay(Survivor, Zone);
        }
    }

    /// <summary>Keeps the last progress it was given.</summary>
    public sealed class RecordingBar : ProgressBar
    {
        public float Value = -1;
        public override void SetProgress(float value) => Value = value;
    }

    public static readonly Template Seeds = new("seeds", () => ItemsScene.Detached(ItemType.BagSeeds, "seeds").GameObject);
    public static readonly Template Ration = new("ration", () => ItemsScene.Detached(ItemType.DryRation, "ration").GameObject);

    readonly StayReporter stays;

    public GardenCamp(int beds = 9, int level = 0, List<int>? costs = null, int scrap = 0, int stock = 0,
        float growingTime = 10, SerializableGame? save = null)
    {
        SignalHub.Clear();
        var config = new GameConfig { GrowingTime = growingTime, TrashAmount = new Vector2(1, 2) };
        var gardenConfig = new GardenConfig { costs = costs ?? [50, 100, 150] };
        Engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game], config, [gardenConfig]);
            Survivor = AddSurvivor(scene);
            var root = scene.Create("camp");
            Garden = BuildGarden(scene, root.Transform, beds);
            Warehouse = GardenParts.Warehouse(root.Transform, new Vector3(0, 0, -10));
            root.AddComponent<LevelComponent>();
            AddState(scene, GameStateID.Loading,
                new CampLoader { Survivor = Survivor, Scrap = scrap, Stock = stock, Save = save }, new GardenLoadingSystem());
            AddState(scene, GameStateID.Game,
                new ItemSelectionSystem { PopupComponent = ItemsCamp.Popup },
                Selection = new SeedSelectionSystem { seedPrefab = Seeds },
                new SeedPlantingSystem(),
                new GardenBedGrowthSystem { dryRationPrefab = Ration },
                Upgrades = new GardenUpgradeSystem());
        });
        stays = Scene.Create("stays").AddComponent(new StayReporter
        {
            Selection = Selection, Survivor = Survivor.Transform, Zone = Warehouse.Zone.Transform,
        });
        Engine.Step(1, Dt);
        // the garden has its prices once the loading has run
        if (level > 0) Garden.ForceLevel(level);
    }

    public GameTestEngine Engine { get; }
    public CharacterComponent Survivor { get; private set; } = null!;
    public GardenComponent Garden { get; private set; } = null!;
    public RecordingBar Bar { get; private set; } = null!;
    public SeedWarehouseComponent Warehouse { get; private set; } = null!;
    public SeedSelectionSystem Selection { get; private set; } = null!;
    public GardenUpgradeSystem Upgrades { get; private set; } = null!;
    public GameData Game => Bootstrap.Current.GameData;
    public Scene Scene => Engine.Host.Scene!;
    public List<GardenBedComponent> Beds => Garden.Beds;

    /// <summary>Seed bags the survivor carries.</summary>
    public int CarriedSeeds => Extensions.GetItemCountOfType(Survivor.ItemList, ItemType.BagSeeds);

    /// <summary>The survivor stands in the warehouse zone (true) or elsewhere.</summary>
    public void StandInWarehouse(bool on) => stays.On = on;

    /// <summary>The timed zone of <paramref name="bed"/> fires.</summary>
    public static void Plant(GardenBedComponent bed) => SignalHub.Get<TriggerZoneSignal>().Dispatch(bed.Transform);

    /// <summary>He steps onto the garden's pad from off it, with what the wallet holds now.</summary>
    public void EnterGardenZone()
    {
        var pad = Garden.InteractionZone;
        pad.Observe(on: false, canPay: false);
        pad.Observe(on: true, Game.trash.CanBuy(Garden.Cost));
        Upgrades.OnGardenEnter(Survivor.Transform, pad.Transform);
    }

    public void LeaveGardenZone()
    {
        Garden.InteractionZone.Observe(on: false, canPay: false);
        Upgrades.OnGardenExit(Survivor.Transform, Garden.InteractionZone.Transform);
    }

    /// <summary>Puts a fresh item of <paramref name="type"/> on the survivor's stack, landed.</summary>
    public ItemComponent Carry(ItemType type)
    {
        var item = ItemsScene.Item(Scene, type, Survivor.Transform.Position);
        Extensions.AddItemToList(Survivor.StackPoint, Survivor.ItemList, item);
        Run(0.5f);
        return item;
    }

    public void Run(float seconds) => Engine.Run(seconds, Dt);

    static CharacterComponent AddSurvivor(Scene scene)
    {
        var root = new GameObject("survivor");
        var survivor = root.AddComponent(new CharacterComponent
        {
            CharacterType = CharacterType.Player,
            Rb = root.AddComponent<Rigidbody>(),
            Trigger = root.AddComponent<TriggerListenerComponent>(),
            StackPoint = new GameObject("stackPoint", root.Transform).Transform,
            WeaponPoint = new GameObject("weaponPoint", root.Transform).Transform,
            Animator = root.AddComponent(new Animator()),
            AttackPoint = StandIns.Point("attackPoint", root.Transform),
            HealthPoint = StandIns.Point("healthPoint", root.Transform),
        });
        scene.Add(root);
        return survivor;
    }

    GardenComponent BuildGarden(Scene scene, Transform parent, int beds)
    {
        var garden = new GameObject("garden", parent);
        var zone = new GameObject("zone", garden.Transform);
        Bar = zone.AddComponent<RecordingBar>();
        var list = new List<GardenBedComponent>();
        for (int i = 0; i < beds; i++) list.Add(GardenParts.Bed(scene, new Vector3(3 + 3 * i, 0, 0), garden.Transform, "bed" + i));
        var component = garden.AddComponent(new GardenComponent
        {
            InteractionZone = zone.AddComponent(new InteractionZoneComponent
            {
                TriggerListenerComponent = zone.AddComponent<TriggerListenerComponent>(), ProgressBar = Bar,
                Cost = new GameObject("cost", zone.Transform).AddComponent<WorldLabel>(),
            }),
            Beds = list,
            LevelText = new GameObject("level", garden.Transform).AddComponent<WorldLabel>(),
        });
        return component;
    }

    public void Dispose() => Engine.Dispose();
}
