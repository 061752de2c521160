using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The navigation data is to be rebuilt.</summary>
public sealed class NavigationUpdateSignal : Signal
{
}
