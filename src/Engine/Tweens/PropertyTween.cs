namespace CampKeeper.Engine;

/// <summary>
/// Drives one property from the value it has when the tween starts. The curve gives the value at each
/// eased progress before the end; the end rule gives the exact value at the end (an end value, or the
/// start again for punches and shakes), so no rounding error is left behind.
/// </summary>
internal sealed class PropertyTween<T> : Tween
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Func<T, float, T> curve;
    readonly Func<T, T> endOf;
    readonly float duration;
    T start = default!; // read by Begin before the first render

    public PropertyTween(object? target, Func<T> get, Action<T> set, float duration, Func<T, float, T> curve, Func<T, T> endOf)
        : base(target)
    {
        this.get = get;
        this.set = set;
        this.duration = MathF.Max(0f, duration);
        this.curve = curve;
        this.endOf = endOf;
    }

    public override float Duration => duration;

    private protected override void Begin() => start = get();

    private protected override void Render(float elapsed)
    {
        float progress = Progress(elapsed);
        set(progress >= 1f ? endOf(start) : curve(start, progress));
    }

    private protected override void Restore() => set(start);
}
