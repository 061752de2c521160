namespace CampKeeper.Engine;

/// <summary>
/// The engine module that advances every running tween once per frame by the frame's delta time.
/// Tweens that finish, pause or join a sequence leave the active list in place, without reallocation.
/// </summary>
internal sealed class TweenRunner : EngineModule
{
    readonly List<Tween> active = new();

    // before agents and animators, which may read what the tweens moved
    protected internal override int Order => ModuleOrder.Tweens;

    internal void Track(Tween tween)
    {
        if (tween.IsTracked) return;
        tween.IsTracked = true;
        active.Add(tween);
    }

    protected internal override void FrameStep(float dt)
    {
        // tweens created by callbacks during the pass start next frame
        int count = active.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var tween = active[i];
            if (tween.Owner == null) Advance(tween, dt);
            if (tween.Owner == null && tween.IsPlaying) active[kept++] = tween;
            else tween.IsTracked = false;
        }
        for (int i = count; i < active.Count; i++) active[kept++] = active[i];
        active.RemoveRange(kept, active.Count - kept);
    }

    protected internal override void SceneUnloaded()
    {
        foreach (var tween in active)
        {
            tween.IsTracked = false;
            tween.Kill();
        }
        active.Clear();
    }

    internal void Kill(object target, bool complete)
    {
        if (target == null) return;
        int count = active.Count;
        for (int i = 0; i < count; i++)
            if (active[i].Owner == null && active[i].IsBoundTo(target)) active[i].Kill(complete);
    }

    /// <summary>Stops every tween whose target has been destroyed, as its next frame would.</summary>
    internal void StopLost()
    {
        int count = active.Count;
        for (int i = 0; i < count; i++)
            if (active[i].Owner == null && active[i].IsTargetLost) active[i].Kill();
    }

    internal void Rewind(object target)
    {
        if (target == null) return;
        int count = active.Count;
        for (int i = 0; i < count; i++)
            if (active[i].Owner == null && active[i].IsBoundTo(target)) active[i].Rewind();
    }

    static void Advance(Tween tween, float dt)
    {
        try { tween.Advance(dt); }
        catch (Exception e)
        {
            // a throwing setter or callback ends its own tween, not the others
            EngineHost.Current.Faults.Report(e);
            tween.Kill();
        }
    }
}
