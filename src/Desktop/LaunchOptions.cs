using CampKeeper.Desktop.Rendering;
using CampKeeper.Engine;

namespace CampKeeper.Desktop;

/// <summary>How the player started the game: everything the command line can set.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Runs without a window or GL context, with fixed 1/60 s frames as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>Quits normally after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Seed of the engine's random numbers; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Folder for saves, the log and screenshots; null uses the platform's per-user folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Where to write the last frame as a PNG; null writes nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = Screen.DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = Screen.DefaultHeight;

    /// <summary>Starts covering the whole monitor.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Starts with no saved game: the save entry is deleted before the scene loads.</summary>
    public bool Reset { get; init; }

    /// <summary>Keeps the game running while the window is minimised or unfocused.</summary>
    public bool RunInBackground { get; init; }

    /// <summary>Lets the window library's informational lines through to the log.</summary>
    public bool Verbose { get; init; }

    /// <summary>Prints the usage text and exits.</summary>
    public bool Help { get; init; }

    /// <summary>Prints the game's version and exits.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Starts the countdown to the first wave at 3 seconds as soon as the camp has loaded (a debug shortcut, like F5).</summary>
    public bool StartWave { get; init; }

    /// <summary>Gives the camp the tester's cheat panel and keys (L reloads the last won wave, F5 skips to the wave).</summary>
    public bool Cheats { get; init; }

    /// <summary>Starts with the sound muted.</summary>
    public bool Mute { get; init; }

    /// <summary>Draws every named icon and a turned arrow over the game (a debug view).</summary>
    public bool ShowIcons { get; init; }

    /// <summary>The computer plays: it steers the survivor through the stick, as a player's gamepad would.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where the computer player writes its figures as JSON when the session ends; null writes none.</summary>
    public string? AutoplayReport { get; init; }

    /// <summary>Runs the render benchmark with this many moving characters; null plays normally.</summary>
    public int? BenchRender { get; init; }

    /// <summary>Whether edges are smoothed by multisampling; by default the renderer chooses.</summary>
    public Antialiasing Antialias { get; init; } = Antialiasing.Auto;

    /// <summary>These options with the paths made absolute against the current folder, so a later change of it moves none of them.</summary>
    public LaunchOptions WithFullPaths() => this with
    {
        DataDir = FullPath(DataDir), ScreenshotPath = FullPath(ScreenshotPath), AutoplayReport = FullPath(AutoplayReport),
    };

    static string? FullPath(string? path) => path == null ? null : Path.GetFullPath(path);

    /// <summary>True when the game keeps stepping while the window is in the background.</summary>
    public bool AdvancesInBackground => RunInBackground || Frames != null || BenchRender != null;
}
