using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A bullet in flight; its fields are filled in by the weapons work.</summary>
public class BulletComponent : Component
{
}
