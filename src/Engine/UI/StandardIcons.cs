/*
 * Builds each icon afresh as a stack of coloured shapes on a VectorIcon, in fractions of the unit
 * square with y growing downward. Shapes added later cover earlier ones, so the order of calls is
 * part of the drawing: a grown Ink copy goes under its fill, and details go on top. The drawing
 * calls change the icon they are called on, which lets the sound and vibration pairs add their
 * marks to a new base from Speaker or Handset.
 */
using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>The shapes of the engine's own icons (<see cref="Icons"/>), laid out on the unit square.</summary>
internal static class StandardIcons
{
    /// <summary>
    /// How far an Ink copy reaches beyond its fill on a side, in unit-square fractions.
    /// </summary>
    const float Outline = VectorIcon.Outline;

    static readonly Color Amber = new(255, 201, 60);
    static Color Gold => VectorIcon.Gold;
    static Color Steel => VectorIcon.Steel;
    static Color Paper => VectorIcon.Paper;
    static readonly Color Alarm = new(232, 84, 78);
    static readonly Color Phone = new(61, 139, 219);
    static readonly Color Glass = new(190, 226, 250);
    static readonly Color Skin = new(250, 205, 160);
    static readonly Color Cuff = new(61, 139, 219);
    static Color Ink => VectorIcon.Ink;

    public static VectorIcon Arrow()
    {
        // The tip comes first because Fan spreads from it: straight lines from there reach the
        // other six corners without leaving the shape.
        Vector2[] arrow = [new(0.5f, 0.06f), new(0.92f, 0.5f), new(0.65f, 0.5f), new(0.65f, 0.94f), new(0.35f, 0.94f), new(0.35f, 0.5f), new(0.08f, 0.5f)];
        return new VectorIcon().OutlineOf(arrow).Fan(Amber, arrow);
    }

    public static VectorIcon SoundOn()
    {
        var icon = Speaker();
        var mouth = new Vector2(0.5f, 0.5f);
        foreach (float radius in (ReadOnlySpan<float>)[0.17f, 0.31f])
        {
            // Ink also runs 3 degrees past each end of the Paper band, so the ends are edged too.
            // For radius 0.17 the Paper spans 0.135 to 0.205.
            icon.Arc(mouth, radius - 0.035f - Outline, radius + 0.035f + Outline, -48f, 48f, Ink);
            icon.Arc(mouth, radius - 0.035f, radius + 0.035f, -45f, 45f, Paper);
        }
        return icon;
    }

    public static VectorIcon SoundOff()
    {
        // With a reach of 0.13 the cross spans x 0.63 to 0.89, clear of the horn's edge at 0.5.
        var centre = new Vector2(0.76f, 0.5f);
        const float Reach = 0.13f;
        return Speaker()
            .Line(centre + new Vector2(-Reach, -Reach), centre + new Vector2(Reach, Reach), 0.08f, Alarm)
            .Line(centre + new Vector2(-Reach, Reach), centre + new Vector2(Reach, -Reach), 0.08f, Alarm);
    }

    public static VectorIcon VibrationOn()
    {
        var icon = Handset();
        Vector2[] left = [new(0.2f, 0.3f), new(0.12f, 0.4f), new(0.2f, 0.5f), new(0.12f, 0.6f), new(0.2f, 0.7f)];
        // Mirror image of the left zigzag (x becomes 1 - x); both stay outside the handset's 0.32
        // to 0.68.
        Vector2[] right = [new(0.8f, 0.3f), new(0.88f, 0.4f), new(0.8f, 0.5f), new(0.88f, 0.6f), new(0.8f, 0.7f)];
        foreach (var zigzag in (Vector2[][])[left, right])
            for (int i = 1; i < zigzag.Length; i++) icon.Line(zigzag[i - 1], zigzag[i], 0.05f, Paper);
        return icon;
    }

    public static VectorIcon VibrationOff() => Handset().Line(new Vector2(0.16f, 0.14f), new Vector2(0.84f, 0.86f), 0.08f, Alarm);

    public static VectorIcon PointingHand()
    {
        var icon = new VectorIcon();
        // the outline first, under every part, so the parts join into one silhouette
        for (int pass = 0; pass < 2; pass++)
        {
            // Pass 0 lays all four parts down grown and in Ink, pass 1 at true size in colour.
            // Finishing one part at a time would leave Ink edges across the joins.
            float grow = pass == 0 ? Outline : 0f;
            var skin = pass == 0 ? Ink : Skin;
            icon.Rounded(0.4f - grow, 0.06f - grow, 0.56f + grow, 0.6f + grow, 1f, skin)
                .Rounded(0.18f - grow, 0.5f - grow, 0.42f + grow, 0.66f + grow, 1f, skin)
                .Rounded(0.32f - grow, 0.42f - grow, 0.8f + grow, 0.86f + grow, 0.45f, skin)
                .Rounded(0.35f - grow, 0.83f - grow, 0.77f + grow, 0.97f + grow, 0.2f, pass == 0 ? Ink : Cuff);
        }
        // creases between the curled fingers
        foreach (float x in (ReadOnlySpan<float>)[0.56f, 0.68f])
            icon.Add(new IconShape.Segment(Ink, new Vector2(x, 0.44f), new Vector2(x, 0.58f), 0.025f, RoundEnds: false));
        return icon;
    }

    public static VectorIcon Padlock()
    {
        // The half ring's radii meet the legs: 0.5 - 0.23 = 0.27 and 0.5 - 0.14 = 0.36. The legs
        // run down to 0.55, past the body's top at 0.48, so the body, added later, hides their
        // ends.
        var hinge = new Vector2(0.5f, 0.42f);
        return new VectorIcon()
            .Arc(hinge, 0.14f - Outline, 0.23f + Outline, 180f, 360f, Ink)
            .Box(0.27f - Outline, 0.42f, 0.36f + Outline, 0.55f, Ink)
            .Box(0.64f - Outline, 0.42f, 0.73f + Outline, 0.55f, Ink)
            .Arc(hinge, 0.14f, 0.23f, 180f, 360f, Steel)
            .Box(0.27f, 0.42f, 0.36f, 0.55f, Steel)
            .Box(0.64f, 0.42f, 0.73f, 0.55f, Steel)
            .Rounded(0.16f - Outline, 0.48f - Outline, 0.84f + Outline, 0.92f + Outline, 0.3f, Ink)
            .Rounded(0.16f, 0.48f, 0.84f, 0.92f, 0.25f, Gold)
            .Disc(new Vector2(0.5f, 0.65f), 0.065f, Ink)
            .Triangle(new Vector2(0.5f, 0.64f), new Vector2(0.44f, 0.82f), new Vector2(0.56f, 0.82f), Ink);
    }

    static VectorIcon Speaker()
    {
        // The first point is a hub inside the shape, sliced off for the outline. Fanning from a
        // rim corner such as (0.1, 0.36) would spill over the notch at (0.28, 0.36).
        Vector2[] speaker = [new(0.4f, 0.5f), new(0.1f, 0.36f), new(0.28f, 0.36f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.28f, 0.64f), new(0.1f, 0.64f)];
        return new VectorIcon().OutlineOf(speaker[1..]).Fan(Paper, speaker);
    }

    /// <summary>
    /// The body keeps to the middle, leaving room at the sides for the zigzags.
    /// </summary>
    static VectorIcon Handset() => new VectorIcon()
        .Rounded(0.32f - Outline, 0.12f - Outline, 0.68f + Outline, 0.88f + Outline, 0.35f, Ink)
        .Rounded(0.32f, 0.12f, 0.68f, 0.88f, 0.3f, Phone)
        .Rounded(0.37f, 0.2f, 0.63f, 0.72f, 0.1f, Glass)
        .Disc(new Vector2(0.5f, 0.8f), 0.035f, Glass);
}
