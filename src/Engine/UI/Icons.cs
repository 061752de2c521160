namespace CampKeeper.Engine;

/// <summary>
/// Names of the vector icons an <see cref="Image"/> can show as its sprite. The renderer draws them from shapes at
/// the size of the box, so they stay crisp at any scale; they keep their own colours, tinted by the image's colour.
/// </summary>
public static class Icons
{
    /// <summary>An arrow pointing up the box (turn the box to aim it).</summary>
    public const string Arrow = "Icon.Arrow";
    /// <summary>A speaker with sound waves.</summary>
    public const string SoundOn = "Icon.SoundOn";
    /// <summary>A speaker crossed out.</summary>
    public const string SoundOff = "Icon.SoundOff";
    /// <summary>A phone shaking.</summary>
    public const string VibrationOn = "Icon.VibrationOn";
    /// <summary>A phone struck through.</summary>
    public const string VibrationOff = "Icon.VibrationOff";
    /// <summary>A hand pointing up with its index finger.</summary>
    public const string PointingHand = "Icon.PointingHand";
    /// <summary>A closed padlock.</summary>
    public const string Padlock = "Icon.Padlock";
    /// <summary>A coin stamped with a nut: the camp's scrap.</summary>
    public const string ScrapCoin = "Icon.ScrapCoin";
    /// <summary>A tied sack with a sprout on it.</summary>
    public const string SeedBag = "Icon.SeedBag";

    /// <summary>Every icon, in the order above.</summary>
    public static readonly string[] All = [Arrow, SoundOn, SoundOff, VibrationOn, VibrationOff, PointingHand, Padlock, ScrapCoin, SeedBag];
}
