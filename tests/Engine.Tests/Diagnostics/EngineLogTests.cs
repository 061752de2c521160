/*
 * Checks the engine's log through its three outputs: the Written event, the log file in a folder,
 * and the console. The first three tests build an EngineLog of their own on a temporary folder
 * with the console muted, write lines, then compare what a listener captured with what ReadLog
 * finds on disk. The last goes through the static Log instead, whose sink is the running engine's
 * log until that engine is disposed.
 */
namespace CampKeeper.Engine.Tests;

public sealed class EngineLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string ReadLog(string name)
    {
        // Sharing for read and write lets the file be opened while a log still holds it for
        // writing, as the rotation test does.
        using var stream = new FileStream(folder.File(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Lines_are_marked_by_level_and_reach_the_event_and_the_file()
    {
        var captured = new List<(LogLevel, string)>();
        using (var log = new EngineLog(folder.Path) { ConsoleMuted = true })
        {
            log.Written += (level, line) => captured.Add((level, line));
            log.Write(LogLevel.Info, "State changed to Game");
            log.Write(LogLevel.Warning, "duplicate singleton");
            log.Write(LogLevel.Error, "boom");
        }

        // Info lines carry no mark, while warnings and errors get theirs in front. Leaving the
        // block above has already disposed the log, so the file is complete when it is read.
        Assert.Equal(
            [(LogLevel.Info, "State changed to Game"), (LogLevel.Warning, "[warning] duplicate singleton"), (LogLevel.Error, "[error] boom")],
            captured);
        string[] fileLines = ReadLog(EngineLog.FileName).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, fileLines.Length);
        // Only the end is compared, because a line in the file has more text before the mark than
        // the event's line has.
        Assert.EndsWith(" [error] boom", fileLines[2]);
    }

    [Fact]
    public void A_full_file_is_rotated_keeping_one_generation()
    {
        using var log = new EngineLog(folder.Path, maxFileBytes: 500) { ConsoleMuted = true };

        // Each line is at least 49 characters plus its line end, so 100 of them come to about 5000
        // bytes against a cap of 500. The file must rotate many times, yet only it and one ".1"
        // file may remain.
        for (int i = 0; i < 100; i++)
            log.Write(LogLevel.Info, $"line {i:D3} " + new string('x', 40));

        Assert.True(new FileInfo(folder.File(EngineLog.FileName)).Length <= 500);
        Assert.Contains("line 099", ReadLog(EngineLog.FileName));
        Assert.True(File.Exists(folder.File(EngineLog.FileName + ".1")));
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void An_unusable_log_folder_is_reported_once_and_every_line_still_reaches_the_listeners()
    {
        // A plain file stands where the log expects its folder, so the log file cannot be created
        // inside it.
        string notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "");
        var captured = new List<string>();
        using var log = new EngineLog(notAFolder) { ConsoleMuted = true };
        log.Written += (_, line) => captured.Add(line);

        log.Write(LogLevel.Warning, "still heard");
        log.Write(LogLevel.Info, "and again");

        // One failure report and two written lines make three. The report comes first, and the
        // second write does not repeat it.
        Assert.Equal(3, captured.Count);
        Assert.StartsWith($"[error] Log file {Path.Combine(notAFolder, EngineLog.FileName)} cannot be written", captured[0]);
        Assert.Equal(["[warning] still heard", "and again"], captured[1..]);
    }

    [Fact]
    public void The_static_log_writes_to_the_running_engine_and_to_the_console_once_it_is_gone()
    {
        var captured = new List<string>();
        var engine = new EngineFixture();
        Log.Sink.Written += (_, line) => captured.Add(line);
        Log.Info("hello");
        Log.Exception(new InvalidOperationException("bad state"));
        // With the engine gone the static log has no sink of its own, so the next warning must go
        // to the console and miss the listener.
        engine.Dispose();

        var console = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(console);
        try
        {
            Log.Warning("after the engine");
        }
        finally
        {
            // Console.Out belongs to the whole process, so it is put back even if the write
            // throws.
            Console.SetOut(previous);
        }

        Assert.Equal(2, captured.Count);
        Assert.StartsWith("[error] System.InvalidOperationException: bad state", captured[1]);
        Assert.Equal("[warning] after the engine" + Environment.NewLine, console.ToString());
    }
}
