namespace CampKeeper.Engine;

/// <summary>
/// The named vector icons an <see cref="Image"/> can show as its sprite: the engine's own (below) and those the game
/// registers for itself. The renderer draws them from their shapes at the size of the box, so they stay crisp at any
/// scale; they keep their own colours, tinted by the image's colour. Each engine starts with its own icons only.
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

    /// <summary>Names <paramref name="icon"/> for images to show; a name already taken is drawn the new way from now on.</summary>
    public static void Register(string name, VectorIcon icon) => ClassWide.Of<Registry>().Register(name, icon);

    /// <summary>The icon of that name, or null when none is registered (a plain sprite name, say).</summary>
    public static VectorIcon? Find(string? name) => name != null && ClassWide.Of<Registry>().ByName.TryGetValue(name, out var icon) ? icon : null;

    /// <summary>Every icon's name, the engine's first, then in the order registered.</summary>
    public static IReadOnlyList<string> Names => ClassWide.Of<Registry>().Names;

    sealed class Registry
    {
        public readonly Dictionary<string, VectorIcon> ByName = new();
        public readonly List<string> Names = new();

        public Registry()
        {
            Register(Arrow, StandardIcons.Arrow());
            Register(SoundOn, StandardIcons.SoundOn());
            Register(SoundOff, StandardIcons.SoundOff());
            Register(VibrationOn, StandardIcons.VibrationOn());
            Register(VibrationOff, StandardIcons.VibrationOff());
            Register(PointingHand, StandardIcons.PointingHand());
            Register(Padlock, StandardIcons.Padlock());
        }

        public void Register(string name, VectorIcon icon)
        {
            ArgumentNullException.ThrowIfNull(icon);
            if (!ByName.ContainsKey(name)) Names.Add(name);
            ByName[name] = icon;
        }
    }
}
