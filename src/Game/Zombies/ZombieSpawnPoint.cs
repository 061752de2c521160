using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Marks a place outside the camp where zombies come from.</summary>
public sealed class ZombieSpawnPoint : Component
{
}
