namespace CampKeeper.Engine.Tests;

/// <summary>
/// Records the lines of the running engine's log until disposed; with none running it starts a quiet one of its own
/// for them, as the log of an engine-less test would only reach the console.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly EngineFixture? own = EngineHost.Running == null ? new EngineFixture() : null;
    private readonly EngineLog sink = Log.Sink;

    public LogCapture() => sink.Written += Record;

    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Line);

    public void Dispose()
    {
        sink.Written -= Record;
        own?.Dispose();
    }

    private void Record(LogLevel level, string line) => Lines.Add((level, line));
}
