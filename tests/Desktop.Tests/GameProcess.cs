using System.Diagnostics;

namespace CampKeeper.Desktop.Tests;

/// <summary>The built game, started as its own process from the test's output folder.</summary>
internal static class GameProcess
{
    static string Game => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "CampKeeper.exe" : "CampKeeper");

    // file modes do not bind root: under root the player is played by the "nobody" account
    static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";
    const string Nobody = "65534";

    /// <summary>Starts the game with <paramref name="args"/>, its output read by the caller.</summary>
    public static Process Start(params string[] args) => Launch(Game, args);

    /// <summary>Starts the game with these environment variables changed (null removes one).</summary>
    public static Process StartWith(IReadOnlyDictionary<string, string?> environment, params string[] args) => Launch(Game, args, environment);

    /// <summary>Runs the game to its end with these environment variables changed (null removes one).</summary>
    public static (int ExitCode, string Error) RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Finish(StartWith(environment, args));

    /// <summary>Starts the game as an ordinary user, whom file modes bind (as itself unless the tests run as root).</summary>
    public static Process StartAsPlayer(params string[] args) =>
        IsRoot ? Launch("setpriv", [$"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", Game, .. args]) : Start(args);

    /// <summary>Gives <paramref name="folder"/> and all it holds to the user of <see cref="StartAsPlayer"/>.</summary>
    public static void HandToPlayer(string folder)
    {
        if (!IsRoot) return;
        using var chown = Process.Start("chown", ["-R", $"{Nobody}:{Nobody}", folder]);
        chown.WaitForExit();
    }

    static Process Launch(string program, string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Process.Start(start)!;
    }

    /// <summary>Runs the game to its end and returns its exit code and what it wrote on stderr.</summary>
    public static (int ExitCode, string Error) Run(params string[] args) => Finish(Start(args));

    /// <summary>Runs the game as an ordinary user (see <see cref="StartAsPlayer"/>) to its end.</summary>
    public static (int ExitCode, string Error) RunAsPlayer(params string[] args) => Finish(StartAsPlayer(args));

    static (int ExitCode, string Error) Finish(Process started)
    {
        using var process = started;
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the game did not end");
        return (process.ExitCode, error.Result);
    }
}
