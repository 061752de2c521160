using System.Diagnostics;
using CampKeeper.Engine.Tests;

namespace CampKeeper.Desktop.Tests;

/// <summary>The game's real window on a virtual X screen, lost from outside; skipped where Xvfb or xdotool is missing.</summary>
public sealed class WindowLossTests : IDisposable
{
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // windowclose destroys the window, as a crashing window manager or a closed remote desktop may; windowkill cuts
    // the game's connection to the X server, as does the server going away
    [Theory]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    [InlineData("server gone")]
    public async Task A_window_lost_from_outside_is_a_close_request_the_camp_is_saved_and_the_game_ends_cleanly(string loss)
    {
        if (!OperatingSystem.IsLinux() || Program("Xvfb") == null || Program("xdotool") == null) return;
        // the server picks a free display and names it on its output; it must not reset when the driver probe lets go
        var start = new ProcessStartInfo(Program("Xvfb")!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "800x600x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
        using var server = Process.Start(start)!;
        try
        {
            string display = ":" + (await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)))?.Trim();
            Assert.True(await Eventually(() => File.Exists($"/tmp/.X11-unix/X{display[1..]}")), "the X server did not start");
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display };
            using var game = GameProcess.StartWith(environment, "--data-dir", data.Path, "--run-in-background", "--seed", "1", "--width", "640", "--height", "480");
            var output = game.StandardOutput.ReadToEndAsync();
            var error = game.StandardError.ReadToEndAsync();
            string window = "";
            Assert.True(await Eventually(() => (window = XDoTool(display, "search", "--name", "CampKeeper")).Length > 0), "no window appeared");
            // a second of play in the open window: the camp reports its first launch then
            string analytics = data.File("analytics.jsonl");
            Assert.True(await Eventually(() => File.Exists(analytics) && File.ReadAllText(analytics).Contains("first_game_launch", StringComparison.Ordinal)), "the camp did not start");
            var lostAt = DateTime.UtcNow;

            if (loss == "server gone") Stop(server);
            else XDoTool(display, loss, window.Split('\n')[0]);

            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            string said = await output + await error;
            Assert.Equal(0, game.ExitCode);
            Assert.Contains("saving and quitting", said);
            Assert.Contains("CampKeeper quit after", said);
            string store = data.File("prefs.json");
            Assert.True(File.Exists(store) && File.GetLastWriteTimeUtc(store) >= lostAt, "the camp was not saved as the game quit");
        }
        finally
        {
            Stop(server);
        }
    }

    // asked to end rather than killed, so the server removes its lock and socket
    static void Stop(Process server)
    {
        if (server.HasExited) return;
        using var kill = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        server.WaitForExit(10_000);
    }

    static string? Program(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    static string XDoTool(string display, params string[] args)
    {
        var start = new ProcessStartInfo(Program("xdotool")!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        string found = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return found;
    }

    // waits for a start-up under a software renderer, not a speed target
    static async Task<bool> Eventually(Func<bool> condition)
    {
        for (int i = 0; i < 600; i++, await Task.Delay(100))
            if (condition()) return true;
        return false;
    }
}
