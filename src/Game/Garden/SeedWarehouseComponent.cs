using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The seed warehouse: its open part, its stock label and where handed-out bags appear.</summary>
public sealed class SeedWarehouseComponent : Component
{
    Transform spawnPoint;

    /// <summary>Raised each time a bag is handed out.</summary>
    public event Action? Interacted;

    /// <summary>The "open" part, shown only while the warehouse is unlocked and has stock.</summary>
    public required Transform ActiveRoot { get; init; }

    /// <summary>Shows the stock.</summary>
    public required WorldLabel SeedCount { get; init; }

    /// <summary>The hand-out zone.</summary>
    public required TriggerListenerComponent Zone { get; init; }

    /// <summary>Where a handed-out bag is created before it hops to the survivor.</summary>
    public required Transform SpawnPoint { get => spawnPoint; [MemberNotNull(nameof(spawnPoint))] init => spawnPoint = value; }

    /// <summary>Locked: the open part stays hidden (hand-outs go on).</summary>
    public bool ForceLock { get; internal set; }

    /// <summary>Raises <see cref="Interacted"/>; the seed hand-out calls it for every bag.</summary>
    internal void NotifyInteracted() => Interacted?.Invoke();
}
