namespace CampKeeper.Engine;

/// <summary>Waits until a condition holds; the condition is checked once per frame.</summary>
public sealed class WaitUntil : IWait
{
    readonly Func<bool> condition;

    /// <summary>A wait that ends when <paramref name="condition"/> returns true.</summary>
    public WaitUntil(Func<bool> condition) => this.condition = condition;

    /// <summary>True when the condition holds.</summary>
    public bool IsDone => condition();
}
