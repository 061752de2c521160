namespace CampKeeper.Game;

/// <summary>Number helpers for mapping and bounding values.</summary>
public static class Numbers
{
    /// <summary>Maps <paramref name="value"/> from the range [from1, to1] onto [from2, to2], without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>Bounds <paramref name="value"/> to [min, max]; below min gives min, else above max gives max.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
