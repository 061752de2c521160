using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>One shape of a <see cref="VectorIcon"/>, on the unit square (x right, y down, 0..1), in its own colour.</summary>
public abstract record IconShape(Color Color)
{
    /// <summary>A polygon filled as a fan round its first point, so every corner must be seen from there.</summary>
    public sealed record Fan(Color Color, Vector2[] Points) : IconShape(Color);

    /// <summary>A closed outline of <paramref name="Width"/> with round joins; drawn under a fill, half of it shows as a border.</summary>
    public sealed record Loop(Color Color, Vector2[] Points, float Width) : IconShape(Color);

    /// <summary>A filled triangle.</summary>
    public sealed record Triangle(Color Color, Vector2 A, Vector2 B, Vector2 C) : IconShape(Color);

    /// <summary>A straight stroke of <paramref name="Width"/>, with round ends or cut square.</summary>
    public sealed record Segment(Color Color, Vector2 From, Vector2 To, float Width, bool RoundEnds) : IconShape(Color);

    /// <summary>A filled circle.</summary>
    public sealed record Disc(Color Color, Vector2 Centre, float Radius) : IconShape(Color);

    /// <summary>A ring's part between two angles (degrees, 0 to the right, growing clockwise on screen).</summary>
    public sealed record Ring(Color Color, Vector2 Centre, float Inner, float Outer, float From, float To) : IconShape(Color);

    /// <summary>A box from its top-left to its bottom-right corner; a <paramref name="Roundness"/> above 0 (up to 1) rounds its corners.</summary>
    public sealed record Box(Color Color, Vector2 Min, Vector2 Max, float Roundness) : IconShape(Color);

    /// <summary>A regular polygon round its centre, its first corner turned by <paramref name="Rotation"/> degrees.</summary>
    public sealed record Polygon(Color Color, Vector2 Centre, int Sides, float Radius, float Rotation) : IconShape(Color);
}
