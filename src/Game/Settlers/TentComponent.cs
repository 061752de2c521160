using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A tent of the camp.</summary>
public sealed class TentComponent : Component
{
    Transform playerSpawnPosition;

    /// <summary>A point in front of the tent.</summary>
    public required Transform PlayerSpawnPosition { get => playerSpawnPosition; [MemberNotNull(nameof(playerSpawnPosition))] init => playerSpawnPosition = value; }
}
