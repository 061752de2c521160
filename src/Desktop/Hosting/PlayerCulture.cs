using System.Globalization;
using System.Runtime.InteropServices;
using CampKeeper.Game;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Sets up cultures at start: the player's own culture goes to <see cref="PlayerNumberFormat"/>, and everything else
/// (saves, tuning, logs) runs culture-invariant. On a Linux machine without the ICU culture library the runtime would
/// stop at the first culture lookup, so there the game switches to invariant culture data first and starts anyway.
/// </summary>
internal static class PlayerCulture
{
    const string InvariantSwitch = "System.Globalization.Invariant";

    /// <summary>Runs before anything reads a culture. Returns false when the machine has no culture data (numbers then use the invariant format).</summary>
    public static bool Apply()
    {
        bool hasCultureData = !OperatingSystem.IsLinux() || HasIcu();
        if (!hasCultureData) AppContext.SetSwitch(InvariantSwitch, true);
        PlayerNumberFormat.Culture = CultureInfo.CurrentCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        return hasCultureData;
    }

    // the runtime looks for libicuuc under its versioned names; the names are built without numbers' text forms,
    // which would already need culture data
    static bool HasIcu()
    {
        if (AppContext.TryGetSwitch(InvariantSwitch, out bool invariant) && invariant) return true;
        if (TryLoad("libicuuc.so")) return true;
        const string Prefix = "libicuuc.so.";
        Span<char> name = stackalloc char[Prefix.Length + 2];
        Prefix.AsSpan().CopyTo(name);
        for (int version = 99; version >= 50; version--)
        {
            name[^2] = (char)('0' + version / 10);
            name[^1] = (char)('0' + version % 10);
            if (TryLoad(new string(name))) return true;
        }
        return false;
    }

    static bool TryLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }
}
