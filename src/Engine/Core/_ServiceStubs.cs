// temporary stand-ins until the services branch lands
namespace CampKeeper.Engine;
public sealed class EngineLog : IDisposable { public EngineLog(string folder) {} public bool EchoToConsole { get; set; } public void Dispose() {} }
public sealed class GameRandom { public GameRandom(int seed) {} }
/// <summary>
/// Source is null until something assigns it, so set it before the first read.
/// </summary>
public static class Rand { public static GameRandom Source { get; set; } }
public sealed class PrefsStore { public PrefsStore(string folder) {} }
/// <summary>
/// Store also starts null; being static, a later assignment replaces it for every reader in the
/// process.
/// </summary>
public static class Prefs { public static PrefsStore Store { get; set; } }
public static class SignalHub { public static void Clear() {} }
public static class Resources { public static void Clear() {} }
