using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The root of the camp. When created it finds the fixtures below it (switched-off ones included) and the
/// zombie spawn points of the whole scene, and it offers the switches that show, hide or lock the
/// fixtures the tutorial unlocks one by one.
/// </summary>
public sealed class LevelComponent : Component
{
    /// <summary>The tents, in scene order.</summary>
    public TentComponent[] tents { get; private set; } = [];

    /// <summary>The camp gate.</summary>
    public SettlersGateComponent? gates { get; private set; }

    /// <summary>The gardens, in scene order.</summary>
    public GardenComponent[] gardens { get; private set; } = [];

    /// <summary>The seed warehouse.</summary>
    public SeedWarehouseComponent? seedWarehouse { get; private set; }

    /// <summary>The defenders' table.</summary>
    public DefendersTableComponent? defendersTable { get; private set; }

    /// <summary>The raiders' table.</summary>
    public RaidersTableComponent? raidersTable { get; private set; }

    /// <summary>The craft machine.</summary>
    public CraftMachineComponent? craftMachine { get; private set; }

    /// <summary>The weapon stands, in scene order.</summary>
    public WeaponStandComponent[] stands { get; private set; } = [];

    /// <summary>The upgrade yard's pads, in scene order.</summary>
    public CampUpgradeComponent[] upgrades { get; private set; } = [];

    /// <summary>The defenders' patrol points, in scene order.</summary>
    public PatrolPoint[] patrolPoints { get; private set; } = [];

    /// <summary>Every zombie spawn point of the scene, also those outside the camp root.</summary>
    public ZombieSpawnPoint[] zombieSpawnPoints { get; private set; } = [];

    /// <summary>Finds the fixtures.</summary>
    protected override void Awake()
    {
        tents = Below<TentComponent>();
        gates = GetComponentInChildren<SettlersGateComponent>(includeInactive: true);
        gardens = Below<GardenComponent>();
        seedWarehouse = GetComponentInChildren<SeedWarehouseComponent>(includeInactive: true);
        defendersTable = GetComponentInChildren<DefendersTableComponent>(includeInactive: true);
        raidersTable = GetComponentInChildren<RaidersTableComponent>(includeInactive: true);
        craftMachine = GetComponentInChildren<CraftMachineComponent>(includeInactive: true);
        stands = Below<WeaponStandComponent>();
        upgrades = Below<CampUpgradeComponent>();
        patrolPoints = Below<PatrolPoint>();
        zombieSpawnPoints = Scene.Current.FindAll<ZombieSpawnPoint>(includeInactive: true).ToArray();
    }

    /// <summary>Shows or hides the defenders' table.</summary>
    public void SetDefendertableState(bool state) => defendersTable?.GameObject.SetActive(state);

    /// <summary>Shows or hides the craft machine and every weapon stand.</summary>
    public void SetWeaponCraftState(bool state)
    {
        craftMachine?.GameObject.SetActive(state);
        foreach (var stand in stands) stand.GameObject.SetActive(state);
    }

    /// <summary>Unlocks (true) or locks the raiders' table's purchase zone.</summary>
    public void SetRaiderTableState(bool state)
    {
        if (raidersTable != null) raidersTable.ForceLock = !state;
    }

    /// <summary>Unlocks (true) or locks every garden's purchase zone.</summary>
    public void SetGardenState(bool state)
    {
        foreach (var garden in gardens) garden.ForceLock = !state;
    }

    /// <summary>Unlocks (true) or locks the seed warehouse's pickup.</summary>
    public void SetWarehouseState(bool state)
    {
        if (seedWarehouse != null) seedWarehouse.ForceLock = !state;
    }

    T[] Below<T>() where T : class => GameObject.GetComponentsInChildren<T>(includeInactive: true).ToArray();
}
