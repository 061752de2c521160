using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The seed warehouse: its open part, its stock label and where handed-out bags appear.</summary>
public sealed class SeedWarehouseComponent : Component
{
    Transform spawnPoint = null!;

    /// <summary>Raised each time a bag is handed out.</summary>
    public event Action? Interacted;

    /// <summary>The "open" part, shown only while the warehouse is unlocked and has stock.</summary>
    public Transform ActiveRoot { get; set; } = null!;

    /// <summary>Shows the stock.</summary>
    public WorldLabel SeedCount { get; set; } = null!;

    /// <summary>The hand-out zone.</summary>
    public TriggerListenerComponent Zone { get; set; } = null!;

    /// <summary>Where a handed-out bag is created before it hops to the survivor.</summary>
    public Transform SpawnPoint { get => spawnPoint; init => spawnPoint = value; }

    /// <summary>Locked: the open part stays hidden (hand-outs go on).</summary>
    public bool ForceLock { get; internal set; }

    /// <summary>Raises <see cref="Interacted"/>; the seed hand-out calls it for every bag.</summary>
    internal void NotifyInteracted() => Interacted?.Invoke();
}
