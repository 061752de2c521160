using CampKeeper.Tests;

namespace CampKeeper.Engine.Tests;

public sealed class SpecialFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The store's own files are covered with its damaged files; these are the ones it and the log only write.
    [Theory]
    [InlineData("prefs.json.tmp", null)]
    [InlineData("prefs.json.bak.tmp", null)]
    [InlineData("campkeeper.log", "campkeeper.log is not a regular file")]
    public async Task A_pipe_where_the_engine_writes_never_holds_the_game_up(string name, string? said)
    {
        if (!NamedPipe.TryMake(folder.File(name))) return;
        var lines = new List<string>();

        var run = Task.Run(() =>
        {
            using var host = new EngineHost(new EngineOptions { DataFolder = folder.Path, LogToConsole = false, WorkerThreads = 1 });
            host.LogSink.Written += (_, line) => lines.Add(line);
            var store = host.Store;
            store.SetInt("wave", 1);
            store.SetInt("wave", 2);
            Log.Info("a line for the log file");
            Log.Info("and another");
        });

        // a guard against a hang, not a speed target: an open that waits on the pipe never returns, and this times out
        await run.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(2, new PrefsStore(folder.Path).GetInt("wave"));
        Assert.Equal(1, new PrefsStore(folder.Path, "prefs.json.bak").GetInt("wave"));
        if (said == null)
            Assert.Equal(["a line for the log file", "and another"], lines);
        else
            Assert.Contains(said, Assert.Single(lines, line => line.StartsWith("[error]")));
    }
}
