using System.Text;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The game's single door to the publisher's analytics: level progression (one level per wave) and named
/// custom events with up to three key/value parameters. Names and values go out in lower snake case, and
/// each event writes one message to the engine log: "=== QuillonSDK: " and the event name on its own line, then
/// one "key = value" line per parameter.
/// </summary>
public sealed class QuillonHelper : Component
{
    const string LogHeader = "=== QuillonSDK: ";

    ILevel? levelEvent;

    /// <summary>Write the event log line.</summary>
    public bool logs { get; set; } = true;

    /// <summary>The tracker of the level last started, or null before the first start.</summary>
    public ILevel? LevelEvent => levelEvent;

    /// <summary>
    /// The single instance: the scene's own (switched-off objects included), else a new object "QuillonHelper".
    /// It outlives scene reloads; each engine has its own.
    /// </summary>
    public static QuillonHelper Instance
    {
        get
        {
            var slot = ClassWide.Of<Slot>();
            return slot.Value ??= Scene.Current.FindFirst<QuillonHelper>(includeInactive: true)
                                  ?? Scene.Current.Create("QuillonHelper").AddComponent<QuillonHelper>();
        }
    }

    sealed class Slot
    {
        public QuillonHelper? Value;
    }

    /// <summary>Starts tracking <paramref name="level"/> and reports its start.</summary>
    public void LevelStart(int level, (string Key, object Value)? data1 = null, (string Key, object Value)? data2 = null,
        (string Key, object Value)? data3 = null)
    {
        levelEvent = VimbleAnalytics.GetLevel(level);
        levelEvent.ProgressionStart(new ProgressionEvent(DataCreator("progression_start", data1, data2, data3)));
    }

    /// <summary>Reports the level last started as completed.</summary>
    /// <exception cref="InvalidOperationException">No level has been started.</exception>
    public void LevelComplete((string Key, object Value)? data1 = null, (string Key, object Value)? data2 = null,
        (string Key, object Value)? data3 = null) =>
        StartedLevel().ProgressionComplete(new ProgressionEndEvent(DataCreator("progression_complete", data1, data2, data3)));

    /// <summary>Reports the level last started as failed.</summary>
    /// <exception cref="InvalidOperationException">No level has been started.</exception>
    public void LevelFailed((string Key, object Value)? data1 = null, (string Key, object Value)? data2 = null,
        (string Key, object Value)? data3 = null) =>
        StartedLevel().ProgressionFailed(new ProgressionEndEvent(DataCreator("progression_failed", data1, data2, data3)));

    /// <summary>Reports a named event; it carries a bag only when <paramref name="data1"/> is given.</summary>
    public void CustomEvent(string eventName, (string Key, object Value)? data1 = null, (string Key, object Value)? data2 = null,
        (string Key, object Value)? data3 = null)
    {
        string name = StringConverter(eventName);
        var bag = DataCreator(name, data1, data2, data3);
        if (data1.HasValue) VimbleAnalytics.CustomEvent(name, bag);
        else VimbleAnalytics.CustomEvent(name);
    }

    /// <summary>The bag of the given parameters (keys and values in lower snake case); writes the event's log line.</summary>
    public VimbleData DataCreator(string eventName, (string Key, object Value)? data1, (string Key, object Value)? data2,
        (string Key, object Value)? data3)
    {
        var bag = new VimbleData();
        var message = new StringBuilder(LogHeader).Append(eventName).Append('\n');
        foreach (var data in (ReadOnlySpan<(string Key, object Value)?>)[data1, data2, data3])
        {
            if (!data.HasValue) continue;
            string key = StringConverter(data.Value.Key), value = StringConverter(data.Value.Value);
            bag.AddValue(key, value);
            message.Append(key).Append(" = ").Append(value).Append('\n');
        }
        if (logs) Log.Info(message.ToString());
        return bag;
    }

    /// <summary>Lower snake case: "SeedPickupStep" becomes "seed_pickup_step"; spaces become "_", "__" becomes "_", leading "_" go.</summary>
    public static string StringConverter(object input)
    {
        string text = Convert.ToString(input, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        var result = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            if (char.IsUpper(c)) result.Append('_').Append(char.ToLowerInvariant(c));
            else result.Append(c);
        }
        return result.Replace(' ', '_').Replace("__", "_").ToString().TrimStart('_');
    }

    ILevel StartedLevel() =>
        levelEvent ?? throw new InvalidOperationException("No level has been started: report a level start before its end.");
}
