/*
 * Checks how signals become a quit request, first on a QuitSignal in the test process and then on
 * the real game in a child process. The second test waits for the game's starting line, sees
 * another copy refused on the same data folder, then sends two signals about a millisecond apart
 * and expects one ordinary quit. It sends them through libc's kill, so it returns at once on
 * Windows.
 */
using System.Runtime.InteropServices;
using CampKeeper.Desktop.Hosting;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Tests;

public sealed class QuitSignalTests : IDisposable
{
    const int SIGHUP = 1, SIGTERM = 15;

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }

    [Fact]
    public void Every_signal_is_absorbed_into_one_quit_request()
    {
        using var quit = new QuitSignal();
        var first = new PosixSignalContext(PosixSignal.SIGHUP);
        var second = new PosixSignalContext(PosixSignal.SIGTERM);

        quit.Absorb(first);
        quit.Absorb(second);

        Assert.True(quit.Requested);
        // Cancel stops the runtime from taking the signal's default action, which would end the
        // process before the quit handling could run.
        Assert.True(first.Cancel);
        Assert.True(second.Cancel);
    }

    [Fact]
    public async Task A_hang_up_and_a_second_signal_right_after_it_quit_through_the_quit_handling_while_a_second_copy_is_refused()
    {
        if (OperatingSystem.IsWindows()) return;
        using var game = GameProcess.Start("--headless", "--frames", "100000000", "--seed", "1", "--data-dir", dataFolder);
        var started = new TaskCompletionSource();
        var output = new List<string>();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data == null) return;
            lock (output) output.Add(line.Data);
            if (line.Data.StartsWith($"CampKeeper {Application.Version} starting", StringComparison.Ordinal)) started.TrySetResult();
        };
        game.BeginOutputReadLine();
        var error = game.StandardError.ReadToEndAsync();
        await started.Task.WaitAsync(TimeSpan.FromSeconds(60));

        var (secondExit, secondError) = GameProcess.Run("--headless", "--frames", "1", "--data-dir", dataFolder);
        Assert.Equal(2, secondExit);
        Assert.Contains("is in use by another copy of the game", secondError);

        Assert.Equal(0, kill(game.Id, SIGHUP));
        Thread.Sleep(1);
        Assert.Equal(0, kill(game.Id, SIGTERM));

        Assert.True(game.WaitForExit(60_000), "the game did not quit");
        // The overload with a timeout can return before the output handlers have finished. This
        // one waits for them, so the list is complete when it is searched.
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", await error);
        lock (output) Assert.Contains(output, line => line.StartsWith("CampKeeper quit after"));
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
