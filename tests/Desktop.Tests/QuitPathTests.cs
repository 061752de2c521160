/*
 * Launch starts the game on the test's data folder, Finish waits for its end and returns the exit
 * code, and Stored reads the save back from the same folder. Stored is called only after Finish,
 * when the game has let go of its files and written its last state. One test edits the save
 * between two launches to see it resumed; the other ends a game that has no frame limit with a
 * signal.
 */
using System.Diagnostics;
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Desktop.Tests;

/// <summary>The real executable, headless, in a child process: every way it is ended keeps the camp for the next launch.</summary>
public sealed class QuitPathTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }

    /// <summary>
    /// A missing key is read as the text null, which deserializes to a null reference and so ends
    /// in the exception below.
    /// </summary>
    PlayerData Stored() =>
        JsonRecords.Deserialize<PlayerData>(new PrefsStore(dataFolder).GetString(PlayerDataInstaller.saveKey, "null"))
        ?? throw new InvalidOperationException("Nothing is saved.");

    Process Launch(params string[] args)
    {
        string executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "CampKeeper.exe" : "CampKeeper");
        var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["--headless", "--seed", "1", "--data-dir", dataFolder, .. args]) start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException($"{executable} did not start");
    }

    // a test run started as a script's background job ignores Ctrl+C, and so does every process it starts, the game too
    static bool InterruptIgnoredHere()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status)) return false;
        var ignored = File.ReadLines(Status).FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal));
        // The mask is hexadecimal and signal n has bit n - 1, so SIGINT, number 2, is 0b10. A mask
        // of 1002, for example, has that bit set and gives true.
        return ignored != null && (ulong.Parse(ignored["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber,
            System.Globalization.CultureInfo.InvariantCulture) & 0b10) != 0;
    }

    static int Finish(Process game)
    {
        using (game)
        {
            Assert.True(game.WaitForExit(Patience), "the game did not end");
            return game.ExitCode;
        }
    }

    [Fact]
    public void A_run_ended_by_its_frame_count_is_saved_and_the_next_launch_resumes_that_camp()
    {
        Assert.Equal(0, Finish(Launch("--frames", "90")));
        var first = Stored();
        Assert.True(first.save!.isGameLaunch);
        // These values are put in by the test, so the second run can only hold them if it loaded
        // the edited save.
        first.save.trashCount = 42;
        first.save.playerPosition = new Vector3(5, 0, -3);
        new PrefsStore(dataFolder).SetString(PlayerDataInstaller.saveKey, JsonRecords.Serialize(first));

        Assert.Equal(0, Finish(Launch("--frames", "90")));

        var second = Stored().save!;
        Assert.Equal(42, second.trashCount);
        Assert.Equal(new Vector3(5, 0, -3), second.playerPosition);
        string analytics = File.ReadAllText(Path.Combine(dataFolder, "analytics.jsonl"));
        // The analytics file covers both launches, so a single match means the second was not
        // taken for a first launch.
        Assert.Single(analytics.Split('\n'), line => line.Contains("first_game_launch"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_run_ended_by_a_signal_quits_normally_and_is_saved(string signal)
    {
        if (OperatingSystem.IsWindows() || signal == "INT" && InterruptIgnoredHere()) return;
        using var game = Launch();
        // the camp has loaded once it reports its level's start
        string? line;
        // ReadLine gives null once the game closes its output, so a game that dies early fails the
        // next assertion instead of leaving the loop waiting.
        while ((line = game.StandardOutput.ReadLine()) != null && !line.Contains("progression_start")) { }
        Assert.NotNull(line);

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()])) kill.WaitForExit();

        Assert.Equal(0, Finish(game));
        Assert.True(Stored().save!.isGameLaunch);
    }
}
