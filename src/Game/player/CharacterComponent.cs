using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A character of any role; its fields are filled in by the player work.</summary>
public class CharacterComponent : Component
{
}
