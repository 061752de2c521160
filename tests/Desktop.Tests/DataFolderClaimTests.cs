/*
 * Checks which folders DataFolderClaim.Claim refuses, and that a claimed folder stays locked until
 * its claim is disposed. Most tests call Claim in this process, while one starts the built game to
 * see the same refusal as stderr text and an exit code. Each test works under a root folder of its
 * own, made in the constructor and deleted in Dispose.
 */
using CampKeeper.Desktop.Hosting;

namespace CampKeeper.Desktop.Tests;

public sealed class DataFolderClaimTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));

    public DataFolderClaimTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // A folder that cannot be deleted because something still holds it must not fail a test
        // that has passed; exceptions other than IOException still surface.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    public static TheoryData<string> Unusable => new() { "a file", "under a file", "/dev/null", "under /proc", "too long" };

    string Folder(string kind)
    {
        string file = Path.Combine(root, "notes.txt");
        // Written for every kind, because "a file" and "under a file" both need it to exist on
        // disk.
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
        // The "or" belongs to the pattern, so on Windows both names return early, and those rows
        // count as passed.
        if (OperatingSystem.IsWindows() && kind is "/dev/null" or "under /proc") return;

        var error = Assert.Throws<DataFolderException>(() => DataFolderClaim.Claim(Folder(kind)));

        Assert.StartsWith("the data folder ", error.Message);
        Assert.Contains("cannot be used", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_pipe_where_the_lock_belongs_is_refused_with_one_line_and_left_alone()
    {
        string folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, DataFolderClaim.FileName);
        // Where no pipe can be made there is nothing to check, and the test ends as passed.
        if (!CampKeeper.Tests.NamedPipe.TryMake(lockPath)) return;

        var error = Assert.Throws<DataFolderException>(() => DataFolderClaim.Claim(folder));

        Assert.Contains("campkeeper.lock is not a regular file", error.Message);
        Assert.True(File.Exists(lockPath));
    }

    [Fact]
    public void The_game_refuses_a_bad_data_folder_with_one_line_on_stderr_and_exit_code_2()
    {
        var (exitCode, error) = GameProcess.Run("--headless", "--frames", "1", "--data-dir", Folder("under a file"));

        Assert.Equal(2, exitCode);
        Assert.StartsWith("campkeeper: the data folder ", error);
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
            // The second claim comes from the same process, so the lock has to hold between two
            // claims and not just between two processes.
            var error = Assert.Throws<DataFolderException>(() => DataFolderClaim.Claim(folder));
            Assert.Contains("is in use by another copy of the game", error.Message);
        }

        using var next = DataFolderClaim.Claim(folder);
        Assert.True(next.Locked);
        // Released before the file is read; the using then disposes a second time, which Dispose
        // has to bear. The exact match also shows that the stale text is gone: 4321 written over
        // 999999 without truncating would leave an extra 9 behind.
        next.Dispose();
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(Path.Combine(folder, DataFolderClaim.FileName)));
    }
}
