using System.Diagnostics.CodeAnalysis;

namespace CampKeeper.Engine;

/// <summary>The engine log: the one door for every message of the engine and the game.</summary>
public static class Log
{
    private static readonly EngineLog ConsoleOnly = new EngineLog();
    private static EngineLog sink = ConsoleOnly;

    /// <summary>Where the lines go; the engine host sets it, null restores the console-only log.</summary>
    [AllowNull]
    public static EngineLog Sink
    {
        get => sink;
        set => sink = value ?? ConsoleOnly;
    }

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => sink.Write(LogLevel.Info, message);

    /// <summary>Writes a line marked as a warning.</summary>
    public static void Warning(string message) => sink.Write(LogLevel.Warning, message);

    /// <summary>Writes a line marked as an error.</summary>
    public static void Error(string message) => sink.Write(LogLevel.Error, message);

    /// <summary>Writes an exception with its stack trace as an error.</summary>
    public static void Exception(Exception exception) => sink.Write(LogLevel.Error, exception.ToString());
}
