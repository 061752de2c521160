using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Lays world labels out on the screen so that none covers another or the screen canvas, and each stays inside the
/// window and near the point it names. The nearest label keeps its spot; a label over the window's edge moves in;
/// each further one that would overlap a placed label or a reserved box slides up or down, away from what it hits,
/// and one that finds no free spot within <see cref="MostSlide"/> of its own heights is left out for the frame. The canvas's
/// panels (images at least half opaque) and texts are reserved first: they are drawn over the world. Arrays are
/// kept from frame to frame, so a layout allocates nothing once it has grown.
/// </summary>
public sealed class LabelLayout
{
    /// <summary>How far a label may move from its point, in its own heights, before it is left out.</summary>
    public const float MostSlide = 1.5f;

    // a hair of room between neighbours, so outlines do not touch
    const float Gap = 2f;
    /// <summary>Canvas images fainter than this are washes (flashes, shades), not panels a label must keep off.</summary>
    public const byte SolidAlpha = 128;

    static readonly Comparison<Entry> NearestFirst = (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Key.CompareTo(b.Key);

    /// <summary>One label: its box on the screen, how far it is and the caller's key for it.</summary>
    public struct Entry
    {
        /// <summary>The world label laid out, if it came from <see cref="Lay"/>.</summary>
        public WorldLabel? Label;

        /// <summary>Where it is drawn, in pixels from the top-left: first where it wants to be, after placing where it goes.</summary>
        public Rect Box;

        /// <summary>Distance from the camera; the nearer label wins a contested spot.</summary>
        public float Depth;

        /// <summary>The caller's number for it, which also breaks ties in depth.</summary>
        public int Key;

        /// <summary>False when no free spot was found.</summary>
        public bool Shown;
    }

    Entry[] entries = new Entry[32];
    Rect[] reserved = new Rect[16];
    Rect[] taken = new Rect[48];
    int entryCount, reservedCount, takenCount;

    /// <summary>The labels in placing order (nearest first) once <see cref="Place"/> has run.</summary>
    public ReadOnlySpan<Entry> Entries => entries.AsSpan(0, entryCount);

    /// <summary>
    /// Lays out every live world label in front of <paramref name="camera"/> around the screen canvas, measuring texts
    /// with <paramref name="measure"/>; the result is in <see cref="Entries"/>.
    /// </summary>
    public void Lay(Camera camera, ITextMeasure measure)
    {
        Clear();
        foreach (var element in UIRegistry.Elements)
        {
            if (element is Image image)
            {
                if (image.DisplayColor.A >= SolidAlpha) Reserve(image.GetScreenRect());
            }
            else if (element is Text text && text.DisplayColor.A > 0 && !string.IsNullOrEmpty(text.Value))
            {
                float size = text.GetScreenFontSize();
                if (size >= 1f) Reserve(text.GetAlignedScreenRect(measure.Measure(text.Value, size)));
            }
        }
        foreach (var label in UIRegistry.WorldLabels)
        {
            if (!label.IsActiveAndEnabled || string.IsNullOrEmpty(label.Value) || label.Color.A == 0) continue;
            var point = label.GetScreenPoint(camera);
            float size = label.ScreenFontSize;
            if (point.Z <= camera.NearClip || size < 1f) continue;
            var measured = measure.Measure(label.Value, size);
            Add(new Rect(point.X - measured.X * 0.5f, point.Y - measured.Y * 0.5f, measured.X, measured.Y), point.Z, entryCount);
            entries[entryCount - 1].Label = label;
        }
        Place();
    }

    /// <summary>Forgets the last frame's labels and reserved boxes.</summary>
    public void Clear()
    {
        // drop the last frame's labels, so a destroyed one is not kept alive
        Array.Clear(entries, 0, entryCount);
        entryCount = reservedCount = 0;
    }

    /// <summary>A box no label may cover (a panel or text of the screen canvas).</summary>
    public void Reserve(Rect box) => Append(ref reserved, ref reservedCount, box);

    /// <summary>Adds a label that wants to be drawn in <paramref name="box"/>.</summary>
    public void Add(Rect box, float depth, int key)
    {
        if (entryCount == entries.Length) Array.Resize(ref entries, entryCount * 2);
        entries[entryCount++] = new Entry { Box = box, Depth = depth, Key = key };
    }

    /// <summary>Places the labels added since <see cref="Clear"/>.</summary>
    public void Place()
    {
        var labels = entries.AsSpan(0, entryCount);
        labels.Sort(NearestFirst);
        takenCount = 0;
        for (int i = 0; i < reservedCount; i++) Append(ref taken, ref takenCount, reserved[i]);
        for (int i = 0; i < labels.Length; i++)
        {
            ref var label = ref labels[i];
            label.Shown = TryFreeSpot(label.Box, out label.Box);
            if (label.Shown) Append(ref taken, ref takenCount, label.Box);
        }
    }

    // moves the box into the window, then slides it away from whatever it overlaps until it overlaps nothing;
    // gives up once it would leave the window or go further than the slide limit from where it wanted to be
    bool TryFreeSpot(Rect asked, out Rect found)
    {
        found = asked;
        float limit = asked.Height * MostSlide;
        var wanted = IntoWindow(asked);
        if (Vector2.Distance(wanted.Center, asked.Center) > limit) return false;
        // the first thing hit decides the direction; going the other way is the second try
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var box = wanted;
            int direction = 0;
            for (int step = 0; step < takenCount + 1; step++)
            {
                int hit = FirstOverlap(box);
                if (hit < 0 && InWindow(box))
                {
                    found = box;
                    return true;
                }
                if (hit < 0) break;
                var other = taken[hit];
                if (direction == 0) direction = (box.Center.Y <= other.Center.Y ? -1 : 1) * (attempt == 0 ? 1 : -1);
                float y = direction < 0 ? other.Y - Gap - box.Height : other.YMax + Gap;
                box = new Rect(box.X, y, box.Width, box.Height);
                if (Vector2.Distance(box.Center, asked.Center) > limit) break;
            }
        }
        return false;
    }

    static Rect IntoWindow(Rect box)
    {
        float x = Math.Clamp(box.X, 0, MathF.Max(0, Screen.Width - box.Width));
        float y = Math.Clamp(box.Y, 0, MathF.Max(0, Screen.Height - box.Height));
        return new Rect(x, y, box.Width, box.Height);
    }

    static bool InWindow(in Rect box) => box.X >= 0 && box.Y >= 0 && box.XMax <= Screen.Width && box.YMax <= Screen.Height;

    int FirstOverlap(in Rect box)
    {
        for (int i = 0; i < takenCount; i++)
        {
            ref readonly var other = ref taken[i];
            if (box.X < other.XMax && other.X < box.XMax && box.Y < other.YMax && other.Y < box.YMax) return i;
        }
        return -1;
    }

    static void Append(ref Rect[] list, ref int count, Rect box)
    {
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count++] = box;
    }
}
