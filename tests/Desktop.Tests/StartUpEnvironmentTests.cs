/*
 * Checks how the game's start copes with its environment: a home that cannot be used, the choice
 * of data folder, and a time zone setting that names no zone file. The home and time zone tests
 * start the real game with changed variables, while the data folder test gives UserDataFolder.Of a
 * lookup over a dictionary and so leaves the process's own variables alone. Theory rows are static
 * and cannot know the test's folder, so they hold {root}, which the test replaces with the real
 * path.
 */
using CampKeeper.Desktop.Hosting;
using CampKeeper.Engine.Tests;

namespace CampKeeper.Desktop.Tests;

public sealed class StartUpEnvironmentTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string root;

    public StartUpEnvironmentTests()
    {
        root = folder.Path;
        File.WriteAllText(folder.File("file"), "not a folder");
    }

    public void Dispose() => folder.Dispose();

    // {root} stands for the test's folder, which holds a file named "file"
    public static TheoryData<string, string?, string?, string> Homes => new()
    {
        { "HOME unset", null, null, "HOME is not set" },
        { "HOME empty", "", null, "HOME is not set" },
        { "HOME relative", "home", null, "HOME (home) is not an absolute path" },
        { "HOME a file", "{root}/file", null, "is a file" },
        { "HOME missing", "{root}/gone", null, "does not exist" },
        { "XDG_DATA_HOME under a file", "{root}", "{root}/file/data", "cannot be used" },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void A_start_without_a_usable_home_ends_with_one_line_and_exit_code_2(string _, string? home, string? dataHome, string said)
    {
        // A null value removes the variable while an empty string is passed on as it is, so the
        // unset and empty rows are different cases.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home?.Replace("{root}", root, StringComparison.Ordinal),
            ["XDG_DATA_HOME"] = dataHome?.Replace("{root}", root, StringComparison.Ordinal),
        };

        var (exitCode, error) = GameProcess.RunWith(environment, "--headless", "--frames", "1");

        Assert.Equal(2, exitCode);
        // The inner Assert.Single returns the only line that is not empty, so a second line on
        // stderr fails the test.
        Assert.Contains(said, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(Directory.Exists(Path.Combine(root, "gone")));
    }

    [Fact]
    public void The_data_folder_follows_XDG_DATA_HOME_when_absolute_and_the_home_otherwise()
    {
        var variables = new Dictionary<string, string?> { ["HOME"] = root, ["XDG_DATA_HOME"] = "/data/home" };
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;

        Assert.Equal("/data/home/campkeeper", UserDataFolder.Of("campkeeper", name => variables.GetValueOrDefault(name)));
        variables["XDG_DATA_HOME"] = "relative";
        Assert.Equal(Path.Combine(root, ".local", "share", "campkeeper"), UserDataFolder.Of("campkeeper", name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(":/dev/zero")]
    [InlineData("../../../../../../dev/zero")]
    [InlineData("{root}")]
    [InlineData(":{root}/pipe")]
    public void A_time_zone_that_is_no_zone_file_falls_back_to_UTC_with_one_warning(string tz)
    {
        if (OperatingSystem.IsWindows()) return;
        string pipe = Path.Combine(root, "pipe");
        // Opening a named pipe for reading waits for a writer, and none comes here, so a game that
        // opened it like a plain file would hang instead of falling back.
        if (!CampKeeper.Tests.NamedPipe.TryMake(pipe)) return;
        string data = Path.Combine(root, "data");
        var environment = new Dictionary<string, string?> { ["TZ"] = tz.Replace("{root}", root, StringComparison.Ordinal) };

        var (exitCode, error) = GameProcess.RunWith(environment, "--headless", "--frames", "1", "--data-dir", data);

        Assert.Equal(0, exitCode);
        Assert.Empty(error);
        Assert.Single(File.ReadAllLines(Path.Combine(data, "campkeeper.log")), line => line.Contains("is not a time zone file", StringComparison.Ordinal));
    }
}
