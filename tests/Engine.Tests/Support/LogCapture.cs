namespace CampKeeper.Engine.Tests;

/// <summary>Routes the engine log to a muted sink and records its lines until disposed.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly EngineLog previous = Log.Sink;
    private readonly EngineLog sink = new EngineLog { ConsoleMuted = true };

    public LogCapture()
    {
        sink.Written += (level, line) => Lines.Add((level, line));
        Log.Sink = sink;
    }

    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Line);

    public void Dispose()
    {
        Log.Sink = previous;
        sink.Dispose();
    }
}
