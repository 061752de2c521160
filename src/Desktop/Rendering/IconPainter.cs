using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Draws the named vector icons (<see cref="Icons"/>): each shape of the icon's unit square fitted into the box, so
/// they are drawn afresh at every size, every colour tinted by the image's.
/// </summary>
internal sealed class IconPainter
{
    /// <summary>
    /// Set by TryDraw for the icon being drawn; Point reads the origin and size, Multiply the tint.
    /// </summary>
    Vector2 origin;
    float size;
    RaylibColor tint;

    /// <summary>Draws the icon named <paramref name="sprite"/> into <paramref name="box"/>; false when no icon has that name.</summary>
    public bool TryDraw(string? sprite, Rectangle box, RaylibColor tintColor)
    {
        if (Icons.Find(sprite) is not { } icon) return false;
        size = MathF.Min(box.Width, box.Height);
        origin = new Vector2(box.X + (box.Width - size) * 0.5f, box.Y + (box.Height - size) * 0.5f);
        tint = tintColor;
        foreach (var shape in icon.Shapes) Draw(shape);
        return true;
    }

    void Draw(IconShape shape)
    {
        var color = Multiply(shape.Color);
        switch (shape)
        {
            case IconShape.Fan fan: Fan(fan.Points, color); break;
            case IconShape.Loop loop: Loop(loop.Points, loop.Width, color); break;
            case IconShape.Triangle t: Triangle(Point(t.A), Point(t.B), Point(t.C), color); break;
            case IconShape.Segment segment: Segment(segment, color); break;
            case IconShape.Disc disc: Raylib.DrawCircleSector(Point(disc.Centre), disc.Radius * size, 0f, 360f, 0, color); break;
            case IconShape.Ring ring: Raylib.DrawRing(Point(ring.Centre), ring.Inner * size, ring.Outer * size, ring.From, ring.To, 0, color); break;
            case IconShape.Box box: Box(box, color); break;
            case IconShape.Polygon polygon: Raylib.DrawPoly(Point(polygon.Centre), polygon.Sides, polygon.Radius * size, polygon.Rotation, color); break;
        }
    }

    Vector2 Point(Vector2 unit) => origin + unit * size;

    RaylibColor Multiply(Engine.Color color) => new(
        (byte)(color.R * tint.R / 255), (byte)(color.G * tint.G / 255), (byte)(color.B * tint.B / 255), (byte)(color.A * tint.A / 255));

    void Fan(Vector2[] points, RaylibColor color)
    {
        var hub = Point(points[0]);
        int count = points.Length - 1;
        for (int i = 0; i < count; i++)
            Triangle(hub, Point(points[1 + i]), Point(points[1 + (i + 1) % count]), color);
    }

    void Loop(Vector2[] points, float width, RaylibColor color)
    {
        float pixels = width * size;
        for (int i = 0; i < points.Length; i++)
        {
            var a = Point(points[i]);
            Bar(a, Point(points[(i + 1) % points.Length]), pixels, color);
            Raylib.DrawCircleSector(a, pixels * 0.5f, 0f, 360f, 0, color);
        }
    }

    static void Triangle(Vector2 a, Vector2 b, Vector2 c, RaylibColor color)
    {
        // Raylib keeps triangles wound anticlockwise on screen; with y down that is a negative cross product
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// A straight bar <paramref name="thick"/> pixels wide between two screen points, on the corners the window
    /// library's own thick line takes. That line is drawn as triangles and the discs and fills round it as quads, and
    /// the library starts a new draw call at every such change, a few hundred a frame under a crowd's edge arrows;
    /// drawn as the same two triangles through its quads, an icon goes in one call.
    /// </summary>
    static void Bar(Vector2 from, Vector2 to, float thick, RaylibColor color)
    {
        var delta = to - from;
        float length = delta.Length();
        if (length <= 0f || thick <= 0f) return;
        float scale = thick / (2f * length);
        var across = new Vector2(-scale * delta.Y, scale * delta.X);
        Triangle(to - across, from - across, from + across, color);
        Triangle(to + across, to - across, from + across, color);
    }

    void Segment(IconShape.Segment segment, RaylibColor color)
    {
        var a = Point(segment.From);
        var b = Point(segment.To);
        float pixels = segment.Width * size;
        Bar(a, b, pixels, color);
        if (!segment.RoundEnds) return;
        Raylib.DrawCircleSector(a, pixels * 0.5f, 0f, 360f, 0, color);
        Raylib.DrawCircleSector(b, pixels * 0.5f, 0f, 360f, 0, color);
    }

    void Box(IconShape.Box box, RaylibColor color)
    {
        var a = Point(box.Min);
        var b = Point(box.Max);
        var rectangle = new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        if (box.Roundness > 0f) Raylib.DrawRectangleRounded(rectangle, box.Roundness, 0, color);
        else Raylib.DrawRectangleRec(rectangle, color);
    }
}
