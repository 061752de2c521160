using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A character's health has just reached zero.</summary>
public sealed class DeathSignal : Signal<CharacterComponent>
{
}
