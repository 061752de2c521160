namespace CampKeeper.Game;

/// <summary>Grows by the same factor every day: base × factor^level, by repeated multiplication.</summary>
public sealed class MultiplyProgression : Progression
{
    /// <summary>The value on the first day, and for any level of 0 or less.</summary>
    public float _baseValue;

    /// <summary>Applied once per day won.</summary>
    public float _multiplyValue;

    /// <inheritdoc/>
    public override float GetValue(int level)
    {
        // repeated multiplication, not a power, so the figures match the authored table step by step
        float value = _baseValue;
        for (int i = 0; i < level; i++) value *= _multiplyValue;
        return value;
    }
}
