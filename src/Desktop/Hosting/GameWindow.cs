using System.Diagnostics;
using CampKeeper.Desktop.Audio;
using CampKeeper.Desktop.Debug;
using CampKeeper.Desktop.Input;
using CampKeeper.Desktop.Rendering;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// The native window with its speakers and gamepad: set-up, one frame at a time (window events, hotkeys, input,
/// a step of the engine, sound, drawing), teardown. It holds no game rules.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    const string Title = "CampKeeper";

    readonly GameSession session;
    readonly WindowEvents events = new();
    readonly FrameRenderer renderer;
    readonly RaylibAudioDevice? audio;
    readonly FrameTimeOverlay overlay;
    readonly float? frameTime;
    bool screenshotWanted;
    double stepMilliseconds;

    /// <summary>
    /// Opens the window for the session. The benchmark gives a <paramref name="benchmarkFrameTime"/>: frames then come
    /// as fast as they can be drawn, without vsync, and each steps the game by that time rather than by the clock, so
    /// every run plays the same frames whatever the machine's speed.
    /// </summary>
    public GameWindow(GameSession session, float? benchmarkFrameTime = null)
    {
        this.session = session;
        frameTime = benchmarkFrameTime;
        bool vsync = benchmarkFrameTime == null;
        var options = session.Options;
        RaylibLog.Attach(options.Verbose);
        var flags = ConfigFlags.ResizableWindow;
        if (GraphicsDriver.WantsMultisampling(options.Antialias)) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened");
        WindowIcon.Set();
        // Raylib's own F12 capture writes into the working folder: the data folder, never the game's own folder
        if (Directory.Exists(session.Host.DataFolder)) Directory.SetCurrentDirectory(session.Host.DataFolder);
        // a lost window is not closed: its teardown would speak to the window server again
        WindowLoss.Watch(session.Dispose);
        // Raylib keeps config flags across windows, so the driver probe's hidden flag would hide this one too
        if (Raylib.IsWindowState(ConfigFlags.HiddenWindow)) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(vsync ? 60 : 0);
        // Esc belongs to the game (its pause menu), not to the window
        Raylib.SetExitKey(KeyboardKey.Null);
        FollowFullScreen();
        renderer = new FrameRenderer();
        overlay = new FrameTimeOverlay(session.Host.Store);
        audio = RaylibAudioDevice.TryOpen();
        session.Host.Audio.Device = audio;
        session.Host.Vibration.Device = new GamepadRumble();
        FollowWindowSize();
    }

    /// <summary>
    /// True when a window can be tried here: Raylib crashes inside InitWindow when there is no display,
    /// so the executable asks first.
    /// </summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>True when the player closed the window or pressed Ctrl+C in it.</summary>
    public static bool CloseRequested =>
        Raylib.WindowShouldClose()
        || ((Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) && Raylib.IsKeyPressed(KeyboardKey.C));

    /// <summary>Shapes drawn in the last frame.</summary>
    public int ShapesDrawn => renderer.ShapesDrawn;

    /// <summary>Instances sent to the GPU in the last frame.</summary>
    public int InstancesSubmitted => renderer.InstancesSubmitted;

    /// <summary>Triangles of those instances.</summary>
    public long TrianglesSubmitted => renderer.TrianglesSubmitted;

    /// <summary>Runs one displayed frame: events, hotkeys, input and a step of the engine, then the drawing.</summary>
    public void Frame()
    {
        events.Poll(session.Host);
        HandleHotkeys();
        FollowWindowSize();
        if (events.InForeground || session.Options.AdvancesInBackground)
        {
            DeviceReader.Feed(session.Host.Input);
            long start = Stopwatch.GetTimestamp();
            session.Step(frameTime ?? Raylib.GetFrameTime());
            stepMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        else stepMilliseconds = 0;
        FollowFullScreen();
        audio?.Update();
        Draw(screenshotWanted ? Screenshot.TimeStampedPath(session.Host.DataFolder) : null);
        screenshotWanted = false;
    }

    /// <summary>Draws the scene as it stands and, when a path is given, writes that frame as a PNG.</summary>
    public void Draw(string? screenshotPath)
    {
        Raylib.BeginDrawing();
        long start = Stopwatch.GetTimestamp();
        renderer.Draw();
        overlay.Record(stepMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds, renderer.InstancesSubmitted);
        overlay.Draw(renderer.Text);
        if (screenshotPath != null) Screenshot.Write(screenshotPath);
        Raylib.EndDrawing();
    }

    /// <summary>Releases the GPU resources and closes the window.</summary>
    public void Dispose()
    {
        // the quit handling runs after the window has gone, without the speakers and the gamepad
        session.Host.Audio.Device = null;
        session.Host.Vibration.Device = null;
        audio?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    void HandleHotkeys()
    {
        // the keys as the player bound them; PrintScreen always takes a screenshot
        if (Raylib.IsKeyPressed(Bound(KeyAction.Fullscreen))) Screen.FullScreen = !Screen.FullScreen;
        if (Raylib.IsKeyPressed(Bound(KeyAction.Screenshot)) || Raylib.IsKeyPressed(KeyboardKey.PrintScreen)) screenshotWanted = true;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Toggle();
    }

    static KeyboardKey Bound(KeyAction action) => KeyMap.Keys[(int)KeyBindings.Of(action)].Raylib;

    // the game says whether it covers the monitor (the settings, F11, --fullscreen); the window follows
    static void FollowFullScreen()
    {
        if (Screen.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    // the canvas and the cameras follow the window
    static void FollowWindowSize()
    {
        Screen.Width = Math.Max(1, Raylib.GetRenderWidth());
        Screen.Height = Math.Max(1, Raylib.GetRenderHeight());
    }
}
