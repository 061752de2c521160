using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Draws the named vector icons (<see cref="Icons"/>) from shapes laid out on a unit square fitted into the box, so
/// they are drawn afresh at every size. Each icon has a dark outline so it reads on any background.
/// </summary>
internal sealed class IconPainter
{
    const float Outline = 0.045f;

    static readonly RaylibColor Ink = new(46, 52, 64, 255);
    static readonly RaylibColor Amber = new(255, 201, 60, 255);
    static readonly RaylibColor Gold = new(247, 190, 60, 255);
    static readonly RaylibColor DarkGold = new(196, 132, 40, 255);
    static readonly RaylibColor Steel = new(154, 165, 177, 255);
    static readonly RaylibColor Paper = new(245, 244, 236, 255);
    static readonly RaylibColor Alarm = new(232, 84, 78, 255);
    static readonly RaylibColor Phone = new(61, 139, 219, 255);
    static readonly RaylibColor Screen = new(190, 226, 250, 255);
    static readonly RaylibColor Skin = new(250, 205, 160, 255);
    static readonly RaylibColor Cuff = new(61, 139, 219, 255);
    static readonly RaylibColor Burlap = new(214, 176, 120, 255);
    static readonly RaylibColor Twine = new(150, 106, 64, 255);
    static readonly RaylibColor Sprout = new(84, 170, 78, 255);

    static readonly Vector2[] ArrowShape = [new(0.5f, 0.06f), new(0.92f, 0.5f), new(0.65f, 0.5f), new(0.65f, 0.94f), new(0.35f, 0.94f), new(0.35f, 0.5f), new(0.08f, 0.5f)];
    static readonly Vector2[] SpeakerShape = [new(0.4f, 0.5f), new(0.1f, 0.36f), new(0.28f, 0.36f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.28f, 0.64f), new(0.1f, 0.64f)];
    static readonly Vector2[] ZigLeft = [new(0.2f, 0.3f), new(0.12f, 0.4f), new(0.2f, 0.5f), new(0.12f, 0.6f), new(0.2f, 0.7f)];
    static readonly Vector2[] ZigRight = [new(0.8f, 0.3f), new(0.88f, 0.4f), new(0.8f, 0.5f), new(0.88f, 0.6f), new(0.8f, 0.7f)];
    static readonly Vector2[] SackShape = [new(0.5f, 0.64f), new(0.32f, 0.36f), new(0.68f, 0.36f), new(0.8f, 0.46f), new(0.86f, 0.8f), new(0.74f, 0.93f), new(0.26f, 0.93f), new(0.14f, 0.8f), new(0.2f, 0.46f)];
    static readonly Vector2[] SackTop = [new(0.5f, 0.26f), new(0.36f, 0.31f), new(0.28f, 0.1f), new(0.5f, 0.2f), new(0.72f, 0.1f), new(0.64f, 0.31f)];
    static readonly Vector2[] LeafLeft = [new(0.5f, 0.66f), new(0.36f, 0.6f), new(0.32f, 0.5f), new(0.44f, 0.54f)];
    static readonly Vector2[] LeafRight = [new(0.5f, 0.6f), new(0.56f, 0.5f), new(0.68f, 0.44f), new(0.64f, 0.56f)];

    readonly Vector2[] scratch = new Vector2[16];
    Vector2 origin;
    float size;
    RaylibColor tint;

    /// <summary>Draws the icon named <paramref name="sprite"/> into <paramref name="box"/>; false when no icon has that name.</summary>
    public bool TryDraw(string? sprite, Rectangle box, RaylibColor tintColor)
    {
        size = MathF.Min(box.Width, box.Height);
        origin = new Vector2(box.X + (box.Width - size) * 0.5f, box.Y + (box.Height - size) * 0.5f);
        tint = tintColor;
        switch (sprite)
        {
            case Icons.Arrow: Arrow(); return true;
            case Icons.SoundOn: Speaker(); Waves(); return true;
            case Icons.SoundOff: Speaker(); Cross(new Vector2(0.76f, 0.5f), 0.13f); return true;
            case Icons.VibrationOn: Handset(); Zigzag(ZigLeft); Zigzag(ZigRight); return true;
            case Icons.VibrationOff: Handset(); Slash(); return true;
            case Icons.PointingHand: Hand(); return true;
            case Icons.Padlock: Padlock(); return true;
            case Icons.ScrapCoin: Coin(); return true;
            case Icons.SeedBag: SeedBag(); return true;
            default: return false;
        }
    }

    void Arrow()
    {
        Stroke(ArrowShape, Outline * 2f, Ink);
        Fan(ArrowShape, Amber);
    }

    void Speaker()
    {
        Stroke(SpeakerShape.AsSpan(1), Outline * 2f, Ink);
        Fan(SpeakerShape, Paper);
    }

    void Waves()
    {
        var mouth = new Vector2(0.5f, 0.5f);
        foreach (float radius in (ReadOnlySpan<float>)[0.17f, 0.31f])
        {
            Arc(mouth, radius - 0.035f - Outline, radius + 0.035f + Outline, -48f, 48f, Ink);
            Arc(mouth, radius - 0.035f, radius + 0.035f, -45f, 45f, Paper);
        }
    }

    void Cross(Vector2 centre, float reach)
    {
        Line(centre + new Vector2(-reach, -reach), centre + new Vector2(reach, reach), 0.08f, Alarm);
        Line(centre + new Vector2(-reach, reach), centre + new Vector2(reach, -reach), 0.08f, Alarm);
    }

    void Handset()
    {
        Rounded(0.32f - Outline, 0.12f - Outline, 0.68f + Outline, 0.88f + Outline, 0.35f, Ink);
        Rounded(0.32f, 0.12f, 0.68f, 0.88f, 0.3f, Phone);
        Rounded(0.37f, 0.2f, 0.63f, 0.72f, 0.1f, Screen);
        Disc(new Vector2(0.5f, 0.8f), 0.035f, Screen);
    }

    void Zigzag(Vector2[] points)
    {
        for (int i = 1; i < points.Length; i++) Line(points[i - 1], points[i], 0.05f, Paper);
    }

    void Slash() => Line(new Vector2(0.16f, 0.14f), new Vector2(0.84f, 0.86f), 0.08f, Alarm);

    void Hand()
    {
        // the outline first, under every part, so the parts join into one silhouette
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? Outline : 0f;
            var skin = pass == 0 ? Ink : Skin;
            Rounded(0.4f - grow, 0.06f - grow, 0.56f + grow, 0.6f + grow, 1f, skin);
            Rounded(0.18f - grow, 0.5f - grow, 0.42f + grow, 0.66f + grow, 1f, skin);
            Rounded(0.32f - grow, 0.42f - grow, 0.8f + grow, 0.86f + grow, 0.45f, skin);
            Rounded(0.35f - grow, 0.83f - grow, 0.77f + grow, 0.97f + grow, 0.2f, pass == 0 ? Ink : Cuff);
        }
        // creases between the curled fingers
        foreach (float x in (ReadOnlySpan<float>)[0.56f, 0.68f])
            Bar(Point(new Vector2(x, 0.44f)), Point(new Vector2(x, 0.58f)), 0.025f * size, Multiply(Ink));
    }

    void Padlock()
    {
        var hinge = new Vector2(0.5f, 0.42f);
        Arc(hinge, 0.14f - Outline, 0.23f + Outline, 180f, 360f, Ink);
        Box(0.27f - Outline, 0.42f, 0.36f + Outline, 0.55f, Ink);
        Box(0.64f - Outline, 0.42f, 0.73f + Outline, 0.55f, Ink);
        Arc(hinge, 0.14f, 0.23f, 180f, 360f, Steel);
        Box(0.27f, 0.42f, 0.36f, 0.55f, Steel);
        Box(0.64f, 0.42f, 0.73f, 0.55f, Steel);
        Rounded(0.16f - Outline, 0.48f - Outline, 0.84f + Outline, 0.92f + Outline, 0.3f, Ink);
        Rounded(0.16f, 0.48f, 0.84f, 0.92f, 0.25f, Gold);
        Disc(new Vector2(0.5f, 0.65f), 0.065f, Ink);
        Triangle(new Vector2(0.5f, 0.64f), new Vector2(0.44f, 0.82f), new Vector2(0.56f, 0.82f), Ink);
    }

    void Coin()
    {
        var centre = new Vector2(0.5f, 0.5f);
        Disc(centre, 0.46f, Ink);
        Disc(centre, 0.46f - Outline, DarkGold);
        Disc(centre, 0.34f, Gold);
        Raylib.DrawPoly(Point(centre), 6, 0.2f * size, 30f, Multiply(Ink));
        Raylib.DrawPoly(Point(centre), 6, 0.2f * size - Outline * size, 30f, Multiply(Steel));
        Disc(centre, 0.08f, Gold);
        Arc(centre, 0.37f, 0.41f, 200f, 250f, Paper);
    }

    void SeedBag()
    {
        Stroke(SackShape.AsSpan(1), Outline * 2f, Ink);
        Stroke(SackTop.AsSpan(1), Outline * 2f, Ink);
        Fan(SackShape, Burlap);
        Fan(SackTop, Burlap);
        Rounded(0.33f - Outline, 0.28f - Outline, 0.67f + Outline, 0.37f + Outline, 1f, Ink);
        Rounded(0.33f, 0.28f, 0.67f, 0.37f, 1f, Twine);
        Line(new Vector2(0.5f, 0.84f), new Vector2(0.5f, 0.58f), 0.04f, Sprout);
        Fan(LeafLeft, Sprout);
        Fan(LeafRight, Sprout);
    }

    // ---- shapes on the unit square ----

    Vector2 Point(Vector2 unit) => origin + unit * size;

    RaylibColor Multiply(RaylibColor color) => new(
        (byte)(color.R * tint.R / 255), (byte)(color.G * tint.G / 255), (byte)(color.B * tint.B / 255), (byte)(color.A * tint.A / 255));

    /// <summary>Fills a polygon that every vertex can be seen from its first point (a fan round it, closed).</summary>
    void Fan(ReadOnlySpan<Vector2> points, RaylibColor color)
    {
        var hub = Point(points[0]);
        int count = points.Length - 1;
        for (int i = 0; i < count; i++)
            Triangle(hub, Point(points[1 + i]), Point(points[1 + (i + 1) % count]), color, alreadyOnScreen: true);
    }

    /// <summary>Strokes a closed outline with round joins; drawn under a fill, half of it shows as the border.</summary>
    void Stroke(ReadOnlySpan<Vector2> points, float width, RaylibColor color)
    {
        var c = Multiply(color);
        float pixels = width * size;
        for (int i = 0; i < points.Length; i++)
        {
            var a = Point(points[i]);
            Bar(a, Point(points[(i + 1) % points.Length]), pixels, c);
            Raylib.DrawCircleSector(a, pixels * 0.5f, 0f, 360f, 0, c);
        }
    }

    void Triangle(Vector2 a, Vector2 b, Vector2 c, RaylibColor color, bool alreadyOnScreen = false)
    {
        if (!alreadyOnScreen) { a = Point(a); b = Point(b); c = Point(c); }
        ScreenTriangle(a, b, c, Multiply(color));
    }

    static void ScreenTriangle(Vector2 a, Vector2 b, Vector2 c, RaylibColor color)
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
        ScreenTriangle(to - across, from - across, from + across, color);
        ScreenTriangle(to + across, to - across, from + across, color);
    }

    void Line(Vector2 from, Vector2 to, float width, RaylibColor color)
    {
        var a = Point(from);
        var b = Point(to);
        float outline = (width + Outline * 2f) * size;
        Bar(a, b, outline, Multiply(Ink));
        Raylib.DrawCircleSector(a, outline * 0.5f, 0f, 360f, 0, Multiply(Ink));
        Raylib.DrawCircleSector(b, outline * 0.5f, 0f, 360f, 0, Multiply(Ink));
        float pixels = width * size;
        Bar(a, b, pixels, Multiply(color));
        Raylib.DrawCircleSector(a, pixels * 0.5f, 0f, 360f, 0, Multiply(color));
        Raylib.DrawCircleSector(b, pixels * 0.5f, 0f, 360f, 0, Multiply(color));
    }

    void Disc(Vector2 centre, float radius, RaylibColor color) =>
        Raylib.DrawCircleSector(Point(centre), radius * size, 0f, 360f, 0, Multiply(color));

    /// <summary>A ring's part between two angles (degrees, 0 to the right, growing clockwise on screen).</summary>
    void Arc(Vector2 centre, float inner, float outer, float from, float to, RaylibColor color) =>
        Raylib.DrawRing(Point(centre), inner * size, outer * size, from, to, 0, Multiply(color));

    void Box(float left, float top, float right, float bottom, RaylibColor color)
    {
        var a = Point(new Vector2(left, top));
        var b = Point(new Vector2(right, bottom));
        Raylib.DrawRectangleRec(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), Multiply(color));
    }

    void Rounded(float left, float top, float right, float bottom, float roundness, RaylibColor color)
    {
        var a = Point(new Vector2(left, top));
        var b = Point(new Vector2(right, bottom));
        Raylib.DrawRectangleRounded(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), roundness, 0, Multiply(color));
    }
}
