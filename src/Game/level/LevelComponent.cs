using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp's layout; its members are filled in by the level work.</summary>
public class LevelComponent : Component
{
}
