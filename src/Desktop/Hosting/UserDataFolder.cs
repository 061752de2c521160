namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Where the game keeps its data when no --data-dir is given: the platform's per-user application data folder
/// (<c>$XDG_DATA_HOME</c>, else <c>~/.local/share</c> on Linux). A home that is not set, not a folder or missing is
/// refused rather than guessed or made: the player is told to give a folder.
/// </summary>
internal static class UserDataFolder
{
    /// <summary>The folder <paramref name="name"/> in the per-user data folder; it need not exist yet.</summary>
    /// <exception cref="DataFolderException">There is no usable home to put it in.</exception>
    public static string Of(string name) => Of(name, Environment.GetEnvironmentVariable);

    /// <summary>The same, reading the environment through <paramref name="variable"/>.</summary>
    public static string Of(string name, Func<string, string?> variable)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (appData.Length == 0) throw Refused("the per-user application data folder is not known");
            return Path.Combine(appData, name);
        }
        // a relative XDG_DATA_HOME is to be ignored, as if unset
        string? dataHome = variable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, name);

        string? home = variable("HOME");
        if (string.IsNullOrEmpty(home)) throw Refused("HOME is not set");
        if (!Path.IsPathRooted(home)) throw Refused($"HOME ({home}) is not an absolute path");
        if (File.Exists(home)) throw Refused($"the home folder {home} is a file");
        if (!Directory.Exists(home)) throw Refused($"the home folder {home} does not exist");
        return Path.Combine(home, ".local", "share", name);
    }

    static DataFolderException Refused(string why) =>
        new($"there is no data folder: {why}; start with --data-dir DIR");
}
