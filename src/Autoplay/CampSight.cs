using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>
/// What the computer player sees of the camp, refreshed before it plans: the survivor, the zombies, what lies
/// loose, the beds, the pads and their prices, the tables, the gate and the day's panels. It only reads the scene
/// and the run's records; nothing here changes the game.
/// </summary>
internal sealed class CampSight
{
    readonly List<ItemComponent> items = new();

    /// <summary>The run being watched; a new one after every scene load.</summary>
    public Bootstrap? Run { get; private set; }

    /// <summary>The run's live state.</summary>
    public GameData Game => Run!.GameData;

    /// <summary>The survivor.</summary>
    public CharacterComponent Survivor => Game.Player;

    /// <summary>Where the survivor stands.</summary>
    public Vector3 Position => Survivor.Transform.Position;

    /// <summary>The survivor's health, 0 to 1.</summary>
    public float Health => Survivor.Health.normalized;

    /// <summary>Zombies still standing.</summary>
    public List<CharacterComponent> Zombies { get; } = new();

    /// <summary>Loose scrap.</summary>
    public List<ItemComponent> LooseScrap { get; } = new();

    /// <summary>Loose dry rations.</summary>
    public List<ItemComponent> LooseRations { get; } = new();

    /// <summary>Enabled garden beds.</summary>
    public List<GardenBedComponent> Beds { get; } = new();

    /// <summary>Every pad that sells something, with what it sells.</summary>
    public List<(InteractionZoneComponent Pad, UpgradeKind Kind)> Pads { get; } = new();

    /// <summary>Both survival tables.</summary>
    public List<SurvivalTableComponent> Tables { get; } = new();

    /// <summary>The upgrade yard's pads.</summary>
    public List<CampUpgradeComponent> Upgrades { get; } = new();

    /// <summary>The camp gate, once the scene has one.</summary>
    public SettlersGateComponent? Gate { get; private set; }

    /// <summary>The garden and its upgrade pad.</summary>
    public GardenComponent? Garden { get; private set; }

    /// <summary>The seed warehouse.</summary>
    public SeedWarehouseComponent? Warehouse { get; private set; }

    /// <summary>The day panel (countdown, wave-complete button).</summary>
    public AttackUIScreen? DayPanel { get; private set; }

    /// <summary>The death screen.</summary>
    public DeathScreen? DeathPanel { get; private set; }

    /// <summary>The on-screen stick the player steers with.</summary>
    public Joystick? Stick { get; private set; }

    /// <summary>Scrap in the wallet.</summary>
    public int Wallet => Game.trash.Ammount;

    /// <summary>Items of <paramref name="type"/> on the survivor's stack.</summary>
    public int Carried(ItemType type) => Extensions.GetItemCountOfType(Survivor.ItemList, type);

    /// <summary>Beds with nothing planted.</summary>
    public int EmptyBeds
    {
        get
        {
            int count = 0;
            foreach (var bed in Beds)
                if (bed.GardenBedState == GardenBedStateType.Empty) count++;
            return count;
        }
    }

    /// <summary>True once a run has started and its survivor exists.</summary>
    public bool Ready => Run is { IsRunning: true } && Run.GameData.Player != null;

    /// <summary>Finds the scene's fixtures after a load; true when the run is new.</summary>
    public bool Follow()
    {
        var run = Bootstrap.Instance;
        if (run == Run) return false;
        Run = run;
        var scene = Scene.Current;
        Gate = scene.FindFirst<SettlersGateComponent>();
        Warehouse = scene.FindFirst<SeedWarehouseComponent>();
        DayPanel = scene.FindFirst<AttackUIScreen>(includeInactive: true);
        DeathPanel = scene.FindFirst<DeathScreen>(includeInactive: true);
        Stick = scene.FindFirst<Joystick>();
        Tables.Clear();
        scene.FindAll(Tables, includeInactive: true);
        Pads.Clear();
        if (scene.FindFirst<CraftMachineComponent>() is { } machine) Pads.Add((machine.InteracitonZone, UpgradeKind.Weapon));
        Garden = scene.FindFirst<GardenComponent>();
        if (Garden != null) Pads.Add((Garden.InteractionZone, UpgradeKind.Garden));
        foreach (var table in Tables)
            Pads.Add((table.InteractionZone, table is DefendersTableComponent ? UpgradeKind.Defenders : UpgradeKind.Raiders));
        Upgrades.Clear();
        scene.FindAll(Upgrades, includeInactive: true);
        foreach (var upgrade in Upgrades) Pads.Add((upgrade.InteractionZone, KindOf(upgrade.Kind)));
        return true;
    }

    /// <summary>Looks round again: zombies, loose items and beds.</summary>
    public void Look()
    {
        Zombies.Clear();
        foreach (var character in CharacterComponent.Hashset)
            if (character.CharacterType == CharacterType.Zombie && character.Health.alive) Zombies.Add(character);
        Beds.Clear();
        Beds.AddRange(GardenBedComponent.Hashset);
        items.Clear();
        Scene.Current.FindAll(items);
        LooseScrap.Clear();
        LooseRations.Clear();
        foreach (var item in items)
        {
            if (item.collected) continue;
            if (item.ItemType == ItemType.Trash) LooseScrap.Add(item);
            else if (item.ItemType == ItemType.DryRation) LooseRations.Add(item);
        }
    }

    /// <summary>The price a pad shows, or null when it sells nothing now (hidden, locked or at the top level).</summary>
    public static int? PriceOf(InteractionZoneComponent pad) =>
        pad.GameObject.ActiveInHierarchy && pad.Cost.GameObject.ActiveInHierarchy ? Number(pad.Cost.Value) : null;

    /// <summary>The whole number a label shows, whatever its group separators; null when it shows none.</summary>
    public static int? Number(string text)
    {
        int value = 0;
        bool any = false;
        foreach (char c in text)
        {
            if (c < '0' || c > '9') continue;
            value = value * 10 + (c - '0');
            any = true;
        }
        return any ? value : null;
    }

    /// <summary>The item of <paramref name="items"/> nearest the survivor, or null.</summary>
    public ItemComponent? Nearest(List<ItemComponent> items)
    {
        ItemComponent? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var item in items)
        {
            float d = Flat(item.Transform.Position - Position).LengthSquared();
            if (d < best) (nearest, best) = (item, d);
        }
        return nearest;
    }

    /// <summary>The nearest zombie and its distance, or null.</summary>
    public CharacterComponent? NearestZombie(out float distance)
    {
        CharacterComponent? nearest = null;
        distance = float.PositiveInfinity;
        foreach (var zombie in Zombies)
        {
            float d = Flat(zombie.Transform.Position - Position).Length();
            if (d < distance) (nearest, distance) = (zombie, d);
        }
        return nearest;
    }

    /// <summary>What the computer player counts a purchase at the upgrade yard's pad of <paramref name="kind"/> as.</summary>
    public static UpgradeKind KindOf(CampUpgradeKind kind) => kind switch
    {
        CampUpgradeKind.GunPower => UpgradeKind.GunPower,
        CampUpgradeKind.Health => UpgradeKind.Health,
        _ => UpgradeKind.Speed,
    };

    /// <summary>The vector on the ground.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
