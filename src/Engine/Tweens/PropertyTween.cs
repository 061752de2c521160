namespace CampKeeper.Engine;

/// <summary>
/// Drives one property from the value it has when the tween starts. The curve gives the value at each
/// eased progress before the end; the end rule gives the exact value at the end (an end value, or the
/// start again for punches and shakes), so no rounding error is left behind. Both are handed the end value, so
/// the common curves are static and a tween costs no closures of its own.
/// </summary>
internal sealed class PropertyTween<T> : Tween
{
    // either closures of the caller's (Func<T>, Action<T>), or static accessors handed the bound target
    // (Func<object, T>, Action<object, T>), which cost nothing per tween
    readonly Delegate get;
    readonly Delegate set;
    readonly Func<T, T, float, T> curve;
    readonly Func<T, T, T> endOf;
    readonly T end;
    readonly float duration;
    T start = default!; // read by Begin before the first render

    /// <summary>A tween of the property read by <paramref name="get"/>; <paramref name="curve"/> takes the start, the end and the eased progress.</summary>
    public PropertyTween(object? target, Func<T> get, Action<T> set, float duration, T end, Func<T, T, float, T> curve, Func<T, T, T> endOf)
        : this(target, (Delegate)get, set, duration, end, curve, endOf)
    {
    }

    /// <summary>A tween of a property of <paramref name="target"/> itself, read and written by static accessors.</summary>
    public PropertyTween(object target, Func<object, T> read, Action<object, T> write, float duration, T end, Func<T, T, float, T> curve, Func<T, T, T> endOf)
        : this(target, (Delegate)read, write, duration, end, curve, endOf)
    {
    }

    PropertyTween(object? target, Delegate get, Delegate set, float duration, T end, Func<T, T, float, T> curve, Func<T, T, T> endOf)
        : base(target)
    {
        this.get = get;
        this.set = set;
        this.end = end;
        this.duration = MathF.Max(0f, duration);
        this.curve = curve;
        this.endOf = endOf;
    }

    public override float Duration => duration;

    private protected override void Begin() =>
        start = get is Func<T> own ? own() : ((Func<object, T>)get)(Target!);

    private protected override void Render(float elapsed)
    {
        float progress = Progress(elapsed);
        Set(progress >= 1f ? endOf(start, end) : curve(start, end, progress));
    }

    private protected override void Restore() => Set(start);

    void Set(T value)
    {
        if (set is Action<T> own) own(value);
        else ((Action<object, T>)set)(Target!, value);
    }
}
