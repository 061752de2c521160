namespace CampKeeper.Engine;

/// <summary>
/// A change of values over time, advanced by the engine once per frame. It reads its start values when
/// it starts playing (after its delay). A killed tween is over; a completed one plays again only through
/// <see cref="Restart"/>.
/// A routine can yield a tween to wait until it completes or is killed.
/// </summary>
public abstract class Tween : IWait
{
    enum State { Playing, Paused, Complete, Killed }

    State state;
    float position; // seconds since playing began, the delay included
    bool started;
    Ease ease = Ease.OutQuad;
    Action? onComplete;

    private protected Tween(object? target)
    {
        Target = target;
        Tweens.Runner.Track(this);
    }

    /// <summary>The object the tween is bound to (a transform, a fill target), or null.</summary>
    public object? Target { get; }

    /// <summary>Length in seconds, the delay not included.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played so far, the delay not included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True once the tween has reached its end (or was killed with completion).</summary>
    public bool IsComplete => state == State.Complete;

    /// <summary>True while the tween runs or waits out its delay.</summary>
    public bool IsPlaying => state == State.Playing;

    /// <summary>True once the tween has completed or been killed; a routine waiting on it goes on then.</summary>
    public bool IsDone => state >= State.Complete;

    /// <summary>The sequence that owns this tween, or null for a tween the engine advances itself.</summary>
    internal Sequence? Owner { get; set; }

    /// <summary>True while the runner's active list holds this tween.</summary>
    internal bool IsTracked { get; set; }

    /// <summary>When the tween last joined the active list, counted in joins: the list's order.</summary>
    internal long TrackOrder { get; set; }

    /// <summary>True while the runner lists this tween by its target.</summary>
    internal bool IsIndexed { get; set; }

    /// <summary>Runs <paramref name="action"/> on each tween this one drives (a sequence's steps).</summary>
    internal virtual void ForEachStep(Action<Tween> action) { }

    /// <summary>Seconds waited before playing.</summary>
    internal float Delay { get; private set; }

    /// <summary>Sets the action run when the tween completes (replacing an earlier one).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Sets the easing of the tween's values; a sequence runs its steps on plain time.</summary>
    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts playing and reads its start values.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Resumes a paused (rewound) tween.</summary>
    public void Play()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        if (Owner == null) Tweens.Runner.Track(this);
    }

    /// <summary>
    /// Plays the tween again from its beginning, also once it has completed, with the start values it first read
    /// (an effect played over and over reuses one tween); false for a killed tween, which is over.
    /// </summary>
    public bool Restart()
    {
        if (state == State.Killed) return false;
        ResetToStart();
        if (Owner == null) Tweens.Runner.Track(this);
        return true;
    }

    /// <summary>Puts the start values back and pauses at the beginning; <see cref="Play"/> runs it again.</summary>
    public void Rewind()
    {
        if (IsDone) return;
        ResetToStart();
        state = State.Paused;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and runs the completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (!complete || IsTargetLost)
        {
            Stop();
            return;
        }
        state = State.Playing;
        BeginOnce();
        position = Delay + Duration;
        Elapsed = Duration;
        Render(Elapsed);
        if (state == State.Playing) Complete();
    }

    /// <summary>True when the bound object has been destroyed; the tween then stops without a word.</summary>
    internal virtual bool IsTargetLost => Target switch
    {
        Transform transform => transform.GameObject.IsDestroyed,
        GameObject gameObject => gameObject.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    /// <summary>Plays <paramref name="dt"/> seconds on.</summary>
    internal void Advance(float dt)
    {
        if (state != State.Playing) return;
        if (IsTargetLost)
        {
            Stop();
            return;
        }
        position += dt;
        if (position < Delay) return;
        BeginOnce();
        Elapsed = MathF.Min(position - Delay, Duration);
        Render(Elapsed);
        if (state == State.Playing && Elapsed >= Duration) Complete();
    }

    /// <summary>Plays on to a time since playing began, the delay included (a sequence drives its steps so).</summary>
    internal void AdvanceTo(float time) => Advance(time - position);

    /// <summary>Back to the beginning and ready to play; a finished step of a rewound sequence plays again.</summary>
    internal void ResetToStart()
    {
        if (started) Restore();
        position = 0f;
        Elapsed = 0f;
        if (state != State.Killed) state = State.Playing;
    }

    /// <summary>Eased progress from 0 to 1 at a time into the tween; exactly 1 at the end.</summary>
    private protected float Progress(float elapsed)
    {
        float duration = Duration;
        if (elapsed >= duration) return 1f;
        float t = elapsed / duration;
        return ease == Ease.Linear ? t : t * (2f - t);
    }

    /// <summary>Reads the start values.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the values for a time into the tween, 0 to <see cref="Duration"/>.</summary>
    private protected abstract void Render(float elapsed);

    /// <summary>Puts the start values back.</summary>
    private protected abstract void Restore();

    /// <summary>Runs once when the tween is killed without completing.</summary>
    private protected virtual void Stopped() { }

    void BeginOnce()
    {
        if (started) return;
        started = true;
        Begin();
    }

    void Stop()
    {
        state = State.Killed;
        Stopped();
    }

    void Complete()
    {
        state = State.Complete;
        onComplete?.Invoke();
    }
}
