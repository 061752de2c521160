using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The line of newcomers outside the gate: where they appear and where its head stands.</summary>
public sealed class SettlerQueueComponent : Component
{
    Transform spawnPosition = null!;
    Transform orgin = null!;

    /// <summary>Where a new newcomer is placed.</summary>
    public Transform SpawnPosition { get => spawnPosition; init => spawnPosition = value; }

    /// <summary>Head of the line; its forward axis is the direction of the line.</summary>
    public Transform Orgin { get => orgin; init => orgin = value; }
}
