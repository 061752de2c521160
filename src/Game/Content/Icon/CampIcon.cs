using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The game's icon, drawn in code at any size: a tent with its campfire on the grass under a night sky and the moon,
/// on a rounded tile. Shapes are big and few so that 16 x 16 still reads as a tent by a fire; each pixel averages
/// 4 x 4 samples, so large sizes stay crisp. The window, the Windows executable and the macOS bundle all take it from here.
/// </summary>
public static class CampIcon
{
    const int Samples = 4;
    const float Corner = 0.2f;

    static readonly Color SkyTop = Color.FromRgb(0x2F4C74);
    static readonly Color SkyBottom = Color.FromRgb(0x1C2636);

    // painted in order over the sky; each covers what lies under it
    static readonly (Func<Vector2, bool> Covers, Color Color)[] Layers =
    [
        (p => InCircle(p, new(0.76f, 0.25f), 0.085f), CampPalette.Cream),
        (p => p.Y > 0.76f, CampPalette.Leaf),
        (p => InTriangle(p, new(0.44f, 0.17f), new(0.08f, 0.80f), new(0.80f, 0.80f)), CampPalette.TentRed),
        (p => InTriangle(p, new(0.44f, 0.17f), new(0.44f, 0.80f), new(0.80f, 0.80f)), CampPalette.Rust),
        (p => InTriangle(p, new(0.44f, 0.40f), new(0.33f, 0.80f), new(0.55f, 0.80f)), CampPalette.Charcoal),
        (p => InBox(p, new(0.76f, 0.80f), new(0.96f, 0.86f)), CampPalette.DarkWood),
        (p => InFlame(p, new(0.86f, 0.74f), 0.075f, 0.52f), CampPalette.Tangerine),
        (p => InFlame(p, new(0.86f, 0.765f), 0.04f, 0.63f), CampPalette.Sun),
    ];

    /// <summary>The icon as <paramref name="size"/> x <paramref name="size"/> pixels, four bytes each (red, green, blue, alpha), rows from the top.</summary>
    public static byte[] Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new byte[size * size * 4];
        float step = 1f / (size * Samples);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            Vector4 sum = Vector4.Zero; // premultiplied, so the tile's soft edge blends against nothing
            for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2(((x * Samples) + sx + 0.5f) * step, ((y * Samples) + sy + 0.5f) * step);
                if (!InTile(p)) continue;
                var c = ColorAt(p);
                sum += new Vector4(c.R, c.G, c.B, 255);
            }
            int i = ((y * size) + x) * 4;
            if (sum.W == 0) continue;
            pixels[i] = (byte)MathF.Round(sum.X / sum.W * 255);
            pixels[i + 1] = (byte)MathF.Round(sum.Y / sum.W * 255);
            pixels[i + 2] = (byte)MathF.Round(sum.Z / sum.W * 255);
            pixels[i + 3] = (byte)MathF.Round(sum.W / (Samples * Samples));
        }
        return pixels;
    }

    static Color ColorAt(Vector2 p)
    {
        var color = Color.Lerp(SkyTop, SkyBottom, p.Y);
        foreach (var (covers, layer) in Layers)
            if (covers(p)) color = layer;
        return color;
    }

    static bool InTile(Vector2 p)
    {
        var inner = Vector2.Clamp(p, new Vector2(Corner), new Vector2(1 - Corner));
        return Vector2.DistanceSquared(p, inner) <= Corner * Corner;
    }

    static bool InCircle(Vector2 p, Vector2 centre, float radius) => Vector2.DistanceSquared(p, centre) <= radius * radius;

    static bool InBox(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    // a drop standing on its round end: a circle and a point above it
    static bool InFlame(Vector2 p, Vector2 centre, float radius, float tipY) =>
        InCircle(p, centre, radius)
        || InTriangle(p, new(centre.X - radius, centre.Y), new(centre.X + radius, centre.Y), new(centre.X + (radius * 0.2f), tipY));
}
