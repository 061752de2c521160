using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>One live particle as the renderer sees it: where it is, how big and what colour, now.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Edge length (diameter for round kinds) in world units.</summary>
    public float Size;

    /// <summary>Colour now, blended from the start to the end colour over its life.</summary>
    public Color Color;

    internal Vector3 Velocity;
    internal float Age;
    internal float Lifetime;
}
