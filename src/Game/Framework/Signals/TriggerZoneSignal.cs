using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A trigger zone's work is due; the payload is the zone's parent.</summary>
public sealed class TriggerZoneSignal : Signal<Transform>
{
}
