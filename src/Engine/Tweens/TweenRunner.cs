namespace CampKeeper.Engine;

/// <summary>
/// The engine module that advances every running tween once per frame by the frame's delta time.
/// Tweens that finish, pause or join a sequence leave the active list in place, without reallocation.
/// Every tween under an active one is listed by its target too, so killing or rewinding by target costs the few
/// tweens bound to it: a sweep of hundreds of hops, each ending with a kill by its item, would otherwise walk all
/// of them for each one.
/// </summary>
internal sealed class TweenRunner : EngineModule
{
    readonly List<Tween> active = new();
    readonly Dictionary<object, List<Tween>> byTarget = new(ReferenceEqualityComparer.Instance);
    readonly Stack<List<Tween>> spareLists = new();
    readonly Action<Tween> index, unindex;
    long tracked;

    public TweenRunner()
    {
        index = Index;
        unindex = Unindex;
    }

    // before agents and animators, which may read what the tweens moved
    protected internal override int Order => ModuleOrder.Tweens;

    internal void Track(Tween tween)
    {
        // a tween paused and played again within a frame is still on the list
        if (!tween.IsTracked)
        {
            tween.IsTracked = true;
            tween.TrackOrder = ++tracked;
            active.Add(tween);
        }
        Index(tween);
    }

    /// <summary>A tween has joined <paramref name="sequence"/>: while the sequence's outermost one runs, it is reached by its target through it.</summary>
    internal void Adopted(Sequence sequence, Tween tween)
    {
        if (Root(sequence).IsTracked) Index(tween);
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
            else
            {
                tween.IsTracked = false;
                // one that joined a running sequence is reached through it from now on
                if (tween.Owner == null || !Root(tween).IsTracked) Unindex(tween);
            }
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
        foreach (var list in byTarget.Values)
        {
            foreach (var tween in list) tween.IsIndexed = false;
            list.Clear();
            spareLists.Push(list);
        }
        byTarget.Clear();
    }

    internal void Kill(object target, bool complete)
    {
        var roots = ActiveRootsBoundTo(target);
        if (roots == null) return;
        foreach (var root in roots) root.Kill(complete);
        Return(roots);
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
        var roots = ActiveRootsBoundTo(target);
        if (roots == null) return;
        foreach (var root in roots)
        {
            root.Rewind();
            // a paused tween is reached by its target again once it plays; a counter punched every frame would otherwise pile its rewound punches up here
            if (!root.IsPlaying) Unindex(root);
        }
        Return(roots);
    }

    /// <summary>
    /// The active tweens that are, or hold, a tween bound to <paramref name="target"/>, each once and in the order they
    /// joined the active list; null when there are none. The list is the caller's until <see cref="Return"/>: a kill's
    /// completion may kill by target again.
    /// </summary>
    List<Tween>? ActiveRootsBoundTo(object target)
    {
        if (target == null || !byTarget.TryGetValue(target, out var bound)) return null;
        var roots = spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>();
        foreach (var tween in bound)
        {
            var root = Root(tween);
            if (root.IsTracked) roots.Add(root);
        }
        // a handful at most, so a plain insertion sort; equal neighbours are one sequence holding several
        for (int i = 1; i < roots.Count; i++)
        {
            var root = roots[i];
            int j = i;
            for (; j > 0 && roots[j - 1].TrackOrder > root.TrackOrder; j--) roots[j] = roots[j - 1];
            roots[j] = root;
        }
        int kept = 0;
        for (int i = 0; i < roots.Count; i++)
            if (kept == 0 || roots[kept - 1] != roots[i]) roots[kept++] = roots[i];
        roots.RemoveRange(kept, roots.Count - kept);
        return roots;
    }

    void Return(List<Tween> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    static Tween Root(Tween tween)
    {
        while (tween.Owner != null) tween = tween.Owner;
        return tween;
    }

    void Index(Tween tween)
    {
        if (tween.Target != null && !tween.IsIndexed)
        {
            tween.IsIndexed = true;
            if (!byTarget.TryGetValue(tween.Target, out var list))
            {
                list = spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>();
                byTarget.Add(tween.Target, list);
            }
            list.Add(tween);
        }
        tween.ForEachStep(index);
    }

    void Unindex(Tween tween)
    {
        if (tween.IsIndexed)
        {
            tween.IsIndexed = false;
            var list = byTarget[tween.Target!];
            list.Remove(tween);
            if (list.Count == 0)
            {
                byTarget.Remove(tween.Target!);
                spareLists.Push(list);
            }
        }
        tween.ForEachStep(unindex);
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
