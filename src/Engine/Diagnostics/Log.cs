namespace CampKeeper.Engine;

/// <summary>The engine log: the one door for every message of the engine and the game.</summary>
public static class Log
{
    public static EngineLog Sink { get; set; }
    public static void Info(string message) => Console.WriteLine(message);
    public static void Warning(string message) => Console.WriteLine("[warning] " + message);
    public static void Error(string message) => Console.Error.WriteLine("[error] " + message);
    public static void Exception(Exception exception) => Error(exception.ToString());
}
