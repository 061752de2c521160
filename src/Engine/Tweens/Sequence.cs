namespace CampKeeper.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Append places a step after everything so far, Join
/// beside the last appended step. The sequence owns its tweens: the engine advances them only through it,
/// and each reads its start values when the timeline reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Step
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;

        public float Length => Tween == null ? 0f : Tween.Delay + Tween.Duration;
    }

    readonly List<Step> steps = new();
    float intervalEnd;
    float lastStart;

    internal Sequence() : base(null) { }

    /// <summary>Seconds to the end of the last step or interval; joined tweens count by the longest.</summary>
    public override float Duration
    {
        get
        {
            float end = intervalEnd;
            foreach (var step in steps) end = MathF.Max(end, step.At + step.Length);
            return end;
        }
    }

    /// <summary>Adds a tween that starts when everything so far has ended.</summary>
    public Sequence Append(Tween tween) => Add(Duration, Adopt(tween), null);

    /// <summary>Adds a tween that starts together with the last appended step.</summary>
    public Sequence Join(Tween tween) => Add(lastStart, Adopt(tween), null);

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        intervalEnd = Duration + MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds an action run when everything so far has ended.</summary>
    public Sequence AppendCallback(Action callback) => Add(Duration, null, callback);

    internal override bool IsTargetLost
    {
        get
        {
            foreach (var step in steps)
                if (step.Tween != null && step.Tween.IsTargetLost) return true;
            return false;
        }
    }

    internal override void ForEachStep(Action<Tween> action)
    {
        foreach (var step in steps)
            if (step.Tween != null) action(step.Tween);
    }

    private protected override void Begin() { }

    private protected override void Render(float elapsed)
    {
        // by index: a callback may append further steps
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (elapsed < step.At) break; // steps are in time order
            if (step.Tween != null) step.Tween.AdvanceTo(elapsed - step.At);
            else if (!step.Fired)
            {
                step.Fired = true;
                step.Callback?.Invoke();
            }
            if (!IsPlaying) return; // a callback killed or rewound the sequence
        }
    }

    // last step first, so the values end up as the earliest steps found them
    private protected override void Restore()
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Fired = false;
            steps[i].Tween?.ResetToStart();
        }
    }

    // whoever waits on a step is released with the sequence
    private protected override void Stopped()
    {
        foreach (var step in steps) step.Tween?.Kill();
    }

    Tween Adopt(Tween tween)
    {
        if (tween == this || tween.Owner != null)
            throw new ArgumentException("A tween can belong to one sequence only.", nameof(tween));
        tween.Owner = this;
        Tweens.Runner.Adopted(this, tween);
        return tween;
    }

    Sequence Add(float at, Tween? tween, Action? callback)
    {
        lastStart = at;
        steps.Add(new Step { At = at, Tween = tween, Callback = callback });
        return this;
    }
}
