namespace CampKeeper.Game;

/// <summary>
/// Stand-in for the publisher's analytics manager. There is no network: every call is written as one JSON
/// line to "analytics.jsonl" in the data folder.
/// </summary>
public static class VimbleAnalytics
{
    /// <summary>The tracker of level <paramref name="level"/>.</summary>
    public static ILevel GetLevel(int level) => new VimbleLevel(level);

    /// <summary>Reports a named event with its parameters.</summary>
    public static void CustomEvent(string name, VimbleData data) =>
        AnalyticsFile.Append(nameof(CustomEvent), null, name, data ?? throw new ArgumentNullException(nameof(data)));

    /// <summary>Reports a named event without parameters.</summary>
    public static void CustomEvent(string name) => AnalyticsFile.Append(nameof(CustomEvent), null, name, null);
}
