using System.Collections.Concurrent;

namespace CampKeeper.Engine;

/// <summary>Work posted to run later on the engine's thread, once per frame after the updates.</summary>
public static class MainThread
{
    /// <summary>Runs <paramref name="work"/> on the engine's thread in the next drain of the queue (this frame if posted before it).</summary>
    public static void Post(Action work) => EngineHost.Current.Deferred.Post(work);
}

/// <summary>The queue behind <see cref="MainThread"/>; any thread may post, only the engine drains.</summary>
internal sealed class DeferredQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work ?? throw new ArgumentNullException(nameof(work)));

    /// <summary>Runs what was posted before the drain began; work posted while draining waits for the next frame.</summary>
    public void Drain()
    {
        int pending = queue.Count;
        while (pending-- > 0 && queue.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { EngineHost.Current.Faults.Report(e); }
        }
    }

    public void Clear() => queue.Clear();
}
