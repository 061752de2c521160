/*
 * Exercises DataFolderClaim, which takes a folder for one copy of the game by locking a file
 * inside it and throws DataFolderException when it cannot. Some tests claim in this process and
 * check the message; others start real copies and check the exit code and error output. They all
 * work below a temporary root made by the constructor and deleted by Dispose, so any copy still
 * using that root has to end first.
 */
using CampKeeper.Desktop.Hosting;

namespace CampKeeper.Desktop.Tests;

public sealed class DataFolderClaimTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each its own root,
    /// even when cases run at the same time.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));

    public DataFolderClaimTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // A leftover that cannot be deleted with an IOException must not turn a passed test into a
        // failed one.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    public static TheoryData<string> Unusable => new() { "a file", "under a file", "/dev/null", "under /proc", "too long" };

    /// <summary>
    /// Turns a kind into a path that cannot serve as a data folder. The notes file is written for
    /// each kind, though only the first two use it; "/dev/null" falls through to the last arm and
    /// is its own path. The 5000 letter name exceeds what common file systems allow for one name.
    /// </summary>
    string Folder(string kind)
    {
        string file = Path.Combine(root, "notes.txt");
        File.WriteAllText(file, "not a folder");
        return kind switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "camp"),
            "under /proc" => "/proc/campkeeper-data",
            "too long" => Path.Combine(root, new string('d', 5000)),
            _ => kind,
        };
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_be_one_is_refused_with_one_line(string kind)
    {
        // The "or" belongs to the pattern, so this reads as Windows and either of the two kinds;
        // elsewhere no case is skipped.
        if (OperatingSystem.IsWindows() && kind is "/dev/null" or "under /proc") return;

        var error = Assert.Throws<DataFolderException>(() => DataFolderClaim.Claim(Folder(kind)));

        Assert.StartsWith("the data folder ", error.Message);
        Assert.Contains("cannot be used", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    public static TheoryData<string, string> NotALockFile => new()
    {
        { "a pipe", "campkeeper.lock is not a regular file" },
        { "a folder", "campkeeper.lock is not a regular file (a folder is in its place)" },
        { "a link to a file", "campkeeper.lock is a symbolic link" },
        { "a link to nothing", "campkeeper.lock is a symbolic link" },
    };

    [Theory]
    [MemberData(nameof(NotALockFile))]
    public void Something_other_than_a_file_where_the_lock_belongs_is_refused_with_one_line_and_left_alone(string kind, string said)
    {
        string folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, DataFolderClaim.FileName);
        string victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "someone else's file\n");
        switch (kind)
        {
            // The guard does the work: when the pipe is made, it is false, no case matches and the
            // test goes on with the pipe in place. When it cannot be made, the test ends here
            // without checking anything.
            case "a pipe" when !CampKeeper.Tests.NamedPipe.TryMake(lockPath): return;
            case "a folder": Directory.CreateDirectory(lockPath); break;
            case "a link to a file": File.CreateSymbolicLink(lockPath, victim); break;
            case "a link to nothing": File.CreateSymbolicLink(lockPath, Path.Combine(root, "made-through-the-link")); break;
        }

        var error = Assert.Throws<DataFolderException>(() => DataFolderClaim.Claim(folder));

        Assert.Contains(said, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        // Refusing must not clean up either: whatever stood at the lock's path is still there, and
        // the file behind a link keeps its text.
        Assert.True(Path.Exists(lockPath));
        Assert.Equal("someone else's file\n", File.ReadAllText(victim));
        // Opening a dangling link for creation would make its target, so this shows that the link
        // was not followed.
        Assert.False(File.Exists(Path.Combine(root, "made-through-the-link")));
    }

    [Fact]
    public void A_lock_file_the_player_cannot_write_still_locks_the_folder()
    {
        if (OperatingSystem.IsWindows()) return;
        string folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, DataFolderClaim.FileName);
        File.WriteAllText(lockPath, "999999\n");
        // Mode 0444 leaves reading only, so the lock has to work without write access to the file.
        File.SetUnixFileMode(lockPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // root writes any file: the copies run as an ordinary user, the one a 0444 file stops
        GameProcess.HandToPlayer(root);

        // The frame count is far more than the test lasts, which keeps the first copy running, and
        // holding the folder, until it is killed.
        using var first = GameProcess.StartAsPlayer("--headless", "--frames", "100000000", "--data-dir", folder);
        Assert.True(WaitForLog(folder, "State changed"), "the first copy did not start");
        var (exitCode, error) = GameProcess.RunAsPlayer("--headless", "--frames", "1", "--data-dir", folder);
        // The first copy is ended before the results are checked, so a failed check does not leave
        // it running in a folder that Dispose is about to delete.
        first.Kill();
        first.WaitForExit();

        Assert.Equal(2, exitCode);
        Assert.Contains("is in use by another copy of the game", error);
    }

    static bool WaitForLog(string folder, string line)
    {
        string log = Path.Combine(folder, "campkeeper.log");
        // Polls up to 600 times, 50 ms apart, so it gives up after about 30 seconds. The log may
        // not exist yet during the first rounds.
        for (int i = 0; i < 600; i++, Thread.Sleep(50))
            if (File.Exists(log) && File.ReadAllText(log).Contains(line, StringComparison.Ordinal)) return true;
        return false;
    }

    [Fact]
    public void The_game_refuses_a_bad_data_folder_with_one_line_on_stderr_and_exit_code_2()
    {
        var (exitCode, error) = GameProcess.Run("--headless", "--frames", "1", "--data-dir", Folder("under a file"));

        Assert.Equal(2, exitCode);
        Assert.StartsWith("campkeeper: the data folder ", error);
        // Empty entries are dropped so that the closing line break does not count as a second
        // line.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_second_copy_is_refused_until_the_first_lets_go_and_a_stale_lock_is_taken_over()
    {
        string folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        // left by a copy that was killed: a process id, but nobody holds the lock
        File.WriteAllText(Path.Combine(folder, DataFolderClaim.FileName), "999999\n");

        using (var first = DataFolderClaim.Claim(folder))
        {
            Assert.True(first.Locked);
            // The second claim comes from this same process, so the lock has to exclude claims
            // within one process as well as between copies.
            var error = Assert.Throws<DataFolderException>(() => DataFolderClaim.Claim(folder));
            Assert.Contains("is in use by another copy of the game", error.Message);
        }

        using var next = DataFolderClaim.Claim(folder);
        Assert.True(next.Locked);
        // Released before the file is read, so the read does not meet the held lock. The using
        // statement disposes it once more at the end, so a second Dispose must be harmless.
        next.Dispose();
        // The file outlives the claim, and the stale 999999 has been replaced by this process's id
        // rather than added to.
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(Path.Combine(folder, DataFolderClaim.FileName)));
    }
}
