namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Where the game's own read-only files lie: beside the executable, or in a macOS application bundle in its
/// Resources folder, which the executables of both processors share. Nothing is ever written there.
/// </summary>
internal static class GameFiles
{
    /// <summary>The folder that holds the tuning folder and the font folder.</summary>
    public static string Root { get; } = Find(AppContext.BaseDirectory);

    /// <summary>The tuning files.</summary>
    public static string Tuning => Path.Combine(Root, "assets");

    /// <summary>The text font.</summary>
    public static string Font => Path.Combine(Root, "Assets", "Fonts", "DejaVuSans-Bold.ttf");

    // CampKeeper.app/Contents/MacOS/<processor>/CampKeeper reads CampKeeper.app/Contents/Resources
    static string Find(string executableFolder)
    {
        string bundleResources = Path.GetFullPath(Path.Combine(executableFolder, "..", "..", "Resources"));
        return OperatingSystem.IsMacOS() && Directory.Exists(Path.Combine(bundleResources, "assets")) ? bundleResources : executableFolder;
    }
}
