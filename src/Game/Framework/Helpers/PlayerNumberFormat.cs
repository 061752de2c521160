using System.Globalization;

namespace CampKeeper.Game;

/// <summary>
/// The player's number format, for the figures he reads off the camp: the scrap counter and the prices. Saves, tuning
/// files and logs never use it; they stay culture-invariant. The desktop sets it from the machine's culture at start.
/// </summary>
public static class PlayerNumberFormat
{
    /// <summary>The culture whose group and decimal separators the figures use; invariant until the desktop sets it.</summary>
    public static CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    /// <summary><paramref name="value"/> with the culture's group separators and up to two decimals: 12,345 or 12.345 or 12 345.</summary>
    public static string Format(float value) => value.ToString("#,0.##", Culture);
}
