/*
 * Starts the game headless on a data folder where the log or the analytics file has been replaced
 * by a symbolic link, and checks that the run still ends with code 0, leaves the link's target as
 * it was and reports the link on exactly one line.
 */
using CampKeeper.Engine.Tests;

namespace CampKeeper.Desktop.Tests;

public sealed class GameFileLinkTests : IDisposable
{
    readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    // the lock's own rows are with the data folder's claim; these files are only ever appended to
    [Theory]
    [InlineData("campkeeper.log")]
    [InlineData("analytics.jsonl")]
    public async Task A_link_in_the_place_of_a_game_file_is_refused_with_one_line_and_its_target_left_alone(string name)
    {
        string folder = root.File("data");
        Directory.CreateDirectory(folder);
        string victim = root.File("victim.txt");
        File.WriteAllText(victim, "someone else's file\n");
        File.CreateSymbolicLink(Path.Combine(folder, name), victim);

        using var game = GameProcess.Start("--headless", "--frames", "120", "--seed", "1", "--data-dir", folder);
        // Both pipes are drained at the same time, because a child that fills an unread pipe
        // blocks and never exits.
        var error = game.StandardError.ReadToEndAsync();
        string output = await game.StandardOutput.ReadToEndAsync() + await error;
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(0, game.ExitCode);
        Assert.Equal("someone else's file\n", File.ReadAllText(victim));
        Assert.Single(output.Split('\n'), line => line.Contains($"{name} is a symbolic link", StringComparison.Ordinal));
    }
}
