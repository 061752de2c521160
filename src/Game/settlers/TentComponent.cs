using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A tent of the camp.</summary>
public sealed class TentComponent : Component
{
    Transform playerSpawnPosition = null!;

    /// <summary>A point in front of the tent.</summary>
    public Transform PlayerSpawnPosition { get => playerSpawnPosition; init => playerSpawnPosition = value; }
}
