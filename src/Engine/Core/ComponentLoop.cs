namespace CampKeeper.Engine;

/// <summary>
/// The components' part of a frame: the lists of those that receive each per-frame callback, the starts waiting for
/// a component's first frame, and the destroys and frees waiting for the frame's end. Every walk over components
/// follows the engine's fault policy (<see cref="CallbackFaults"/>).
/// </summary>
internal sealed class ComponentLoop
{
    readonly GameClock clock;
    readonly CallbackFaults faults;
    readonly CallbackList fixedUpdates = new(0), updates = new(1), lateUpdates = new(2);
    readonly List<Component> startQueue = new();
    readonly List<(GameObject target, double time)> delayedDestroys = new();
    readonly List<object> freeQueue = new();

    public ComponentLoop(GameClock clock, CallbackFaults faults)
    {
        this.clock = clock;
        this.faults = faults;
    }

    /// <summary>Number of components that receive a per-frame update.</summary>
    public int UpdateCount => updates.Count;

    /// <summary>Lists a component that has come alive for the callbacks its class overrides, and for its start.</summary>
    public void Register(Component component)
    {
        var mask = CallbackMasks.Of(component.GetType());
        if ((mask & CallbackMask.FixedUpdate) != 0) fixedUpdates.Add(component);
        if ((mask & CallbackMask.Update) != 0) updates.Add(component);
        if ((mask & CallbackMask.LateUpdate) != 0) lateUpdates.Add(component);
        if (!component.IsStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
    }

    /// <summary>Takes a component that is no longer alive off the callback lists.</summary>
    public void Unregister(Component component)
    {
        if (component.CallbackSlots == null) return;
        fixedUpdates.Remove(component);
        updates.Remove(component);
        lateUpdates.Remove(component);
    }

    /// <summary>Destroys <paramref name="target"/> at the end of the first frame <paramref name="delay"/> seconds of game time on.</summary>
    public void ScheduleDestroy(GameObject target, float delay) =>
        delayedDestroys.Add((target, clock.GameTime + delay));

    /// <summary>Frees a destroyed object or component at the end of the frame.</summary>
    public void QueueFree(object target) => freeQueue.Add(target);

    /// <summary>Forgets the delayed destroys of objects already destroyed.</summary>
    public void DropDestroyedFromSchedule() => delayedDestroys.RemoveAll(static pending => pending.target.IsDestroyed);

    /// <summary>Start runs before a component's first update; components enabled by a Start start in the same pass.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.StartQueued = false;
            if (!component.IsLive || component.IsStarted) continue;
            component.IsStarted = true;
            try { component.Start(); }
            catch (Exception e) { faults.Report(e); }
        }
        startQueue.Clear();
    }

    public void FixedUpdate() => fixedUpdates.Invoke<FixedUpdateCall>(faults);

    public void Update() => updates.Invoke<UpdateCall>(faults);

    public void LateUpdate() => lateUpdates.Invoke<LateUpdateCall>(faults);

    /// <summary>The frame's end: the delayed destroys that are due, then every free queued in the frame.</summary>
    public void EndFrame()
    {
        if (delayedDestroys.Count > 0)
        {
            double now = clock.GameTime;
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, time) = delayedDestroys[i];
                if (time > now && !target.IsDestroyed) continue;
                delayedDestroys.RemoveAt(i);
                target.Destroy();
            }
        }
        FreeQueued();
    }

    /// <summary>After the scene's objects were destroyed: frees them and forgets what waited for them.</summary>
    public void SceneDestroyed()
    {
        FreeQueued();
        // only survivors are left undestroyed, and they keep their delayed destroys
        DropDestroyedFromSchedule();
        // a survivor that has not started yet queues again when it comes back on
        foreach (var component in startQueue) component.StartQueued = false;
        startQueue.Clear();
    }

    /// <summary>Tells every live component of the scene whose class listens to the application.</summary>
    public void NotifyApplication(Scene? scene, Action<Component> notify)
    {
        if (scene == null) return;
        foreach (var component in scene.FindAll<Component>())
        {
            if (!component.IsLive || (CallbackMasks.Of(component.GetType()) & CallbackMask.Application) == 0) continue;
            try { notify(component); }
            catch (Exception e) { faults.Report(e); }
        }
    }

    void FreeQueued()
    {
        for (int i = 0; i < freeQueue.Count; i++)
        {
            if (freeQueue[i] is GameObject gameObject) gameObject.Free();
            else if (freeQueue[i] is Component component) component.GameObject?.FreeComponent(component);
        }
        freeQueue.Clear();
    }
}
