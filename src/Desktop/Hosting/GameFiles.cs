namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Where the game's own read-only files lie: beside the executable, or in a macOS application bundle in its
/// Resources folder, which the executables of both processors share. Nothing is ever written there.
/// </summary>
internal static class GameFiles
{
    /// <summary>The folder that holds the tuning folder and the font folder.</summary>
    public static string Root { get; } = Find(AppContext.BaseDirectory, OperatingSystem.IsMacOS());

    /// <summary>The tuning files.</summary>
    public static string Tuning => Path.Combine(Root, "assets");

    /// <summary>The text font.</summary>
    public static string Font => Path.Combine(Root, "Assets", "Fonts", "DejaVuSans-Bold.ttf");

    /// <summary>The folder of the game's files for an executable in <paramref name="executableFolder"/>.</summary>
    /// <remarks>CampKeeper.app/Contents/MacOS/&lt;processor&gt;/CampKeeper reads CampKeeper.app/Contents/Resources.</remarks>
    internal static string Find(string executableFolder, bool onMac)
    {
        string bundleResources = Path.GetFullPath(Path.Combine(executableFolder, "..", "..", "Resources"));
        return onMac && Directory.Exists(Path.Combine(bundleResources, "assets")) ? bundleResources : executableFolder;
    }
}
