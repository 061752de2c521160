using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A wave has started (true) or has been cleared (false).</summary>
public sealed class AttackStatusSignal : Signal<bool>
{
}
