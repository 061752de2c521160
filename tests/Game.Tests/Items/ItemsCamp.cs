/*
 * Stands up a small running camp for testing item pickups. The constructor fills a scene, puts the
 * loading systems in the Loading state and the item systems in the Game state, then steps the
 * engine once. SurvivorLoader writes the level, survivor and wallet into the shared game data,
 * which tests read through Game. Tests either call Touch, which goes straight to the selection
 * system, or move the survivor's body and let physics report the contact.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Items;

/// <summary>
/// A bare camp for the pickups: bootstrap, a survivor with his trigger, stack point and (hidden) weapon point,
/// a number of garden beds, the scrap counter screen, and the item systems in their states.
/// </summary>
internal sealed class ItemsCamp : IDisposable
{
    public const string PlayerTag = "Player";
    /// <summary>
    /// Sum of the three durations set on the Popup template below, 0.5 s in all; a change there has
    /// to be repeated here, or waits built on it end at the wrong time.
    /// </summary>
    public const float PopupLife = 0.1f + 0.3f + 0.1f;

    /// <summary>Hands the level, the survivor and a wallet to the run, as the level and survivor loadings do.</summary>
    sealed class SurvivorLoader : GameSystem
    {
        public CharacterComponent Survivor = null!;
        public int Scrap;

        public override void OnInit()
        {
            game.level = Scene.Current.FindFirst<LevelComponent>();
            game.Player = Survivor;
            game.trash = new TrashWalletModel(Scrap);
        }
    }

    public GameTestEngine Engine { get; }
    public CharacterComponent Survivor { get; private set; } = null!;
    public ItemSelectionSystem Selection { get; private set; } = null!;
    public SeedPickupSystem LootPickup { get; private set; } = null!;
    public SeedWarehouseComponent Warehouse { get; private set; } = null!;
    public Text Counter { get; private set; } = null!;
    public GameData Game => Bootstrap.Current.GameData;
    public Scene Scene => Engine.Host.Scene!;

    public static readonly Template Seeds = new("seeds", () => ItemsScene.Detached(ItemType.BagSeeds, "seeds").GameObject);

    public static readonly Template Popup = new("popup", () =>
    {
        var root = new GameObject("popup");
        var label = root.AddComponent<WorldLabel>();
        root.AddComponent(new PopupComponnet
        {
            PayAmount = label, MovementY = 1, AppearsDuration = 0.1f, MovementDuration = 0.3f, DisappearsDuration = 0.1f,
        });
        return root;
    });

    public ItemsCamp(GameConfig config, int enabledBeds = 0, int lockedBeds = 0, int scrap = 0)
    {
        Engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game], config);
            Survivor = AddSurvivor(scene);
            // Survivor must be assigned before this line, because the initializer copies the
            // reference as it stands now.
            AddState(scene, GameStateID.Loading, new SurvivorLoader { Survivor = Survivor, Scrap = scrap }, new ResourceLoadingSystem());
            AddState(scene, GameStateID.Game, Selection = new ItemSelectionSystem { PopupComponent = Popup }, LootPickup = new SeedPickupSystem(),
                new SeedSelectionSystem { seedPrefab = Seeds });
            // The same Text is the screen's TrashAmount and, on the next line, a component of the
            // screen's first child, so Counter shows what the screen writes.
            var screen = AddScreen(scene, new ResourceUIScreen { TrashAmount = Counter = new Text(), GunHeld = new Text() });
            screen.Transform.GetChild(0).GameObject.AddComponent(Counter);
            var level = scene.Create("camp");
            Warehouse = Garden.GardenParts.Warehouse(level.Transform, new Vector3(0, 0, 20));
            level.AddComponent<LevelComponent>();
            // With 3 enabled and 2 locked beds, i runs from 0 to 4, the beds stand at z 0, 3, 6, 9
            // and 12, and the first three are enabled.
            for (int i = 0; i < enabledBeds + lockedBeds; i++)
                Garden.GardenParts.Bed(scene, new Vector3(30, 0, 3 * i)).Enabled = i < enabledBeds;
        });
        // Tests use Game.trash straight after construction, so loading has to run before the
        // constructor returns.
        Engine.Step();
    }

    static CharacterComponent AddSurvivor(Scene scene)
    {
        var root = new GameObject("survivor") { Tag = PlayerTag };
        var stackPoint = new GameObject("stackPoint", root.Transform).Transform;
        stackPoint.LocalPosition = new Vector3(0, 1, -0.4f);
        var weaponPoint = new GameObject("weaponPoint", root.Transform);
        // Starts hidden because a loot drop is picked up only while the weapon is hidden; tests
        // switch it on for the other case.
        weaponPoint.SetActive(false);
        root.AddComponent(new Rigidbody());
        root.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0, 0.5f, 0) });
        var survivor = root.AddComponent(new CharacterComponent
        {
            CharacterType = CharacterType.Player,
            Trigger = root.AddComponent<TriggerListenerComponent>(),
            StackPoint = stackPoint,
            WeaponPoint = weaponPoint.Transform,
            Animator = root.AddComponent(new Animator()),
            AttackPoint = StandIns.Point("attackPoint", root.Transform),
            HealthPoint = StandIns.Point("healthPoint", root.Transform),
        });
        scene.Add(root);
        return survivor;
    }

    /// <summary>The survivor touches <paramref name="item"/>, as his trigger reports it.</summary>
    public void Touch(Component item) => Selection.TriggerEnterCheck(item.Transform, Survivor.Transform);

    public void Dispose() => Engine.Dispose();
}
