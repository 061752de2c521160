using System.Diagnostics;

namespace CampKeeper.Desktop.Tests;

/// <summary>The built game, started as its own process from the test's output folder.</summary>
internal static class GameProcess
{
    /// <summary>Starts the game with <paramref name="args"/>, its output read by the caller.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "CampKeeper.exe" : "CampKeeper"))
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>Runs the game to its end and returns its exit code and what it wrote on stderr.</summary>
    public static (int ExitCode, string Error) Run(params string[] args)
    {
        using var process = Start(args);
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the game did not end");
        return (process.ExitCode, error.Result);
    }
}
