namespace CampKeeper.Engine;

/// <summary>
/// The engine log: the one door for every message of the engine and the game. Lines go to the running engine's log;
/// with no engine running, to the console only.
/// </summary>
public static class Log
{
    /// <summary>The running engine's log, for listening to its lines.</summary>
    public static EngineLog Sink => EngineHost.Current.LogSink;

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line marked as a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line marked as an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception with its stack trace as an error.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    private static void Write(LogLevel level, string message)
    {
        if (EngineHost.Running is { } engine) engine.LogSink.Write(level, message);
        else EngineLog.WriteToConsole(level, message);
    }
}
