using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>An effect is to be shown at a scene point, of a kind, with an offset (always zero as sent).</summary>
public sealed class EffectCreateSignal : Signal<Transform, EffectType, Vector3>
{
}
