using System.Diagnostics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The framework's debug lines: written in debug builds, compiled away in release builds.</summary>
internal static class FrameworkLog
{
    /// <summary>Writes an informational line in debug builds only.</summary>
    [Conditional("DEBUG")]
    public static void Debug(string message) => Log.Info(message);
}
