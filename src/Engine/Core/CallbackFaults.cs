namespace CampKeeper.Engine;

/// <summary>
/// The one policy for a fault in a callback the engine or the game calls on its own (the per-frame callbacks and hooks,
/// starts, routines, tweens, posted work, physics and application notifications): it is logged and counted, and the
/// frame goes on with the next callback, so the player keeps playing. A per-frame callback that faults on
/// <see cref="RepeatsBeforeStop"/> frames (or physics steps) in a row is broken rather than unlucky: it is called no
/// more for the rest of the run, which is said once. Headless runs end with a failing exit code when any fault was counted.
/// </summary>
public sealed class CallbackFaults
{
    /// <summary>Frames (or physics steps) in a row a per-frame callback may fault before it is stopped.</summary>
    public const int RepeatsBeforeStop = 60;

    readonly GameClock clock;
    // only faults touch this: a healthy frame costs nothing
    readonly Dictionary<(object Culprit, string Callback), (long LastTick, int Length)> streaks = new();

    internal CallbackFaults(GameClock clock) => this.clock = clock;

    /// <summary>Faults counted so far.</summary>
    public int Count { get; private set; }

    /// <summary>Per-frame callbacks stopped so far for faulting over and over.</summary>
    public int StoppedCount { get; private set; }

    /// <summary>Logs and counts a fault of a callback that is not called every frame.</summary>
    public void Report(Exception error)
    {
        Count++;
        Log.Exception(error);
    }

    /// <summary>Logs and counts a fault of <paramref name="callback"/> of <paramref name="culprit"/>, not called every frame.</summary>
    public void Report(object culprit, string callback, Exception error)
    {
        Count++;
        Log.Error($"{callback} of {Describe(culprit)} failed: {error}");
    }

    /// <summary>
    /// Logs and counts a fault of <paramref name="callback"/> of <paramref name="culprit"/>, called every frame or physics
    /// step; only the first of a run of faults in a row is logged. True when the culprit must not be called again.
    /// </summary>
    public bool ReportRepeating(object culprit, string callback, Exception error)
    {
        Count++;
        long tick = clock.InFixedStep ? clock.FixedStepCount : clock.FrameCount;
        var key = (culprit, callback);
        var (lastTick, length) = streaks.GetValueOrDefault(key, (long.MinValue, 0));
        // a culprit called twice in one frame (a system in two states) counts the frame once
        if (lastTick == tick) return false;
        length = lastTick == tick - 1 ? length + 1 : 1;
        if (length == 1) Log.Error($"{callback} of {Describe(culprit)} failed: {error}");
        if (length < RepeatsBeforeStop)
        {
            streaks[key] = (tick, length);
            return false;
        }
        streaks.Remove(key);
        StoppedCount++;
        Log.Error($"{callback} of {Describe(culprit)} failed {length} times in a row and is stopped for the rest of the run: {error.GetType().Name}: {error.Message}");
        return true;
    }

    static string Describe(object culprit) => culprit is Component component && component.GameObject != null
        ? $"{component.GetType().Name} on '{component.Name}'"
        : culprit.GetType().Name;
}
