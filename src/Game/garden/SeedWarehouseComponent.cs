using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The seed warehouse: its open part, its stock label and where handed-out bags appear.</summary>
public sealed class SeedWarehouseComponent : Component
{
    Transform spawnPoint = null!;

    /// <summary>The "open" part, shown only while the warehouse is unlocked and has stock.</summary>
    public Transform? ActiveRoot { get; set; }

    /// <summary>Shows the stock.</summary>
    public WorldLabel? SeedCount { get; set; }

    /// <summary>The hand-out zone.</summary>
    public TriggerListenerComponent? Zone { get; set; }

    /// <summary>Where a handed-out bag is created before it hops to the survivor.</summary>
    public Transform SpawnPoint { get => spawnPoint; init => spawnPoint = value; }

    /// <summary>Locked: the seed pickup stays hidden.</summary>
    public bool ForceLock { get; set; }
}
