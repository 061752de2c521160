using System.Reflection;

namespace CampKeeper.Engine;

/// <summary>The running application as a whole, for code that is not a component callback.</summary>
public static class Application
{
    /// <summary>
    /// Raised once when the application quits, right after every component's own quit callback and before the scene
    /// is torn down, so all of it is still there. Subscribe while enabled and unsubscribe when disabled.
    /// </summary>
    public static event Action Quitting
    {
        add => EngineHost.Current.Quitting += value;
        remove => EngineHost.Current.Quitting -= value;
    }

    /// <summary>Opens an http or https address in the system browser; anything else is refused with one log line.</summary>
    public static bool OpenURL(string? address) => EngineHost.Current.Links.Open(address);

    /// <summary>Asks the application to quit after this frame, by the same way out as closing the window (so the game saves).</summary>
    public static void Quit() => EngineHost.Current.QuitRequested = true;

    /// <summary>The game's version ("0.6.0"), set once in the build properties that every assembly of the game shares.</summary>
    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>True once the application has begun to quit.</summary>
    public static bool IsQuitting => EngineHost.Current.IsQuitting;
}
