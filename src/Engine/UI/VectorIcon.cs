using System.Numerics;
using System.Runtime.InteropServices;

namespace CampKeeper.Engine;

/// <summary>
/// An icon drawn from shapes on a unit square, first to last: the renderer fits the square into an image's box and
/// tints every colour with the image's, so the icon is drawn afresh, crisp at any size. Its parts carry a dark outline
/// (<see cref="Ink"/>, <see cref="Outline"/> wide), a shape of its own drawn under the part, so it reads on any
/// background. Named icons are kept by <see cref="Icons"/>.
/// </summary>
public sealed class VectorIcon
{
    /// <summary>How far an outline reaches past its part, on the unit square.</summary>
    public const float Outline = 0.045f;

    /// <summary>The outlines' dark ink.</summary>
    public static Color Ink => new(46, 52, 64);

    /// <summary>The gold every icon's metal shares (the padlock's body, the scrap coin).</summary>
    public static Color Gold => new(247, 190, 60);

    /// <summary>The steel every icon's metal shares (the padlock's shackle, the coin's nut).</summary>
    public static Color Steel => new(154, 165, 177);

    /// <summary>The off-white of the icons' light parts and shines.</summary>
    public static Color Paper => new(245, 244, 236);

    readonly List<IconShape> shapes = new();

    /// <summary>The shapes, in drawing order.</summary>
    public ReadOnlySpan<IconShape> Shapes => CollectionsMarshal.AsSpan(shapes);

    /// <summary>Adds a shape on top of those before it.</summary>
    public VectorIcon Add(IconShape shape)
    {
        shapes.Add(shape);
        return this;
    }

    /// <summary>A polygon filled round its first point.</summary>
    public VectorIcon Fan(Color color, params Vector2[] points) => Add(new IconShape.Fan(color, points));

    /// <summary>The ink outline of a polygon's corners (a fan's, without its hub), drawn before the fill.</summary>
    public VectorIcon OutlineOf(params Vector2[] corners) => Add(new IconShape.Loop(Ink, corners, Outline * 2f));

    /// <summary>A line with round ends over its ink outline.</summary>
    public VectorIcon Line(Vector2 from, Vector2 to, float width, Color color) =>
        Add(new IconShape.Segment(Ink, from, to, width + Outline * 2f, RoundEnds: true)).Add(new IconShape.Segment(color, from, to, width, RoundEnds: true));

    /// <summary>A filled triangle.</summary>
    public VectorIcon Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add(new IconShape.Triangle(color, a, b, c));

    /// <summary>A filled circle.</summary>
    public VectorIcon Disc(Vector2 centre, float radius, Color color) => Add(new IconShape.Disc(color, centre, radius));

    /// <summary>A ring's part between two angles in degrees.</summary>
    public VectorIcon Arc(Vector2 centre, float inner, float outer, float from, float to, Color color) =>
        Add(new IconShape.Ring(color, centre, inner, outer, from, to));

    /// <summary>A box with square corners.</summary>
    public VectorIcon Box(float left, float top, float right, float bottom, Color color) =>
        Add(new IconShape.Box(color, new Vector2(left, top), new Vector2(right, bottom), 0f));

    /// <summary>A box with rounded corners (<paramref name="roundness"/> 0..1).</summary>
    public VectorIcon Rounded(float left, float top, float right, float bottom, float roundness, Color color) =>
        Add(new IconShape.Box(color, new Vector2(left, top), new Vector2(right, bottom), roundness));
}
