using System.Collections;

namespace CampKeeper.Engine;

/// <summary>Resumes the engine's routines once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> routines = new();

    public int Count => routines.Count;

    public Routine Start(Component host, IEnumerator body)
    {
        if (host == null || !host.GameObject.ActiveInHierarchy || host.IsDestroyed)
            throw new InvalidOperationException($"A routine needs a host on an active object ('{host?.Name}').");
        var routine = new Routine(host, body);
        routines.Add(routine);
        (host.RunningRoutines ??= new List<Routine>()).Add(routine);
        routine.Advance(EngineHost.Current.Clock.FrameCount);
        return routine;
    }

    // by the host's own list: a sweep's hundreds of popups each end with their object, which would otherwise walk every routine for each
    public static void StopAll(Component host)
    {
        var running = host.RunningRoutines;
        // a stopped routine leaves the list
        while (running is { Count: > 0 }) running[^1].Stop();
    }

    public void Resume(int frame)
    {
        // Routines started during the loop land past this end, since Start has already run them
        // this frame.
        int end = routines.Count;
        for (int i = 0; i < end; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning) continue;
            // a routine ends with its host's object, however that object was switched off
            if (routine.Host.IsDestroyed || !routine.Host.GameObject.ActiveInHierarchy) routine.Stop();
            else if (routine.IsReady(frame)) routine.Advance(frame);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    public void Clear()
    {
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }
}
