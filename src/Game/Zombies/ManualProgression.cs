namespace CampKeeper.Game;

/// <summary>One authored value per day; days past the table keep its last value.</summary>
public sealed class ManualProgression : Progression
{
    /// <summary>The values, first day first; at least one.</summary>
    public float[] values = [];

    /// <inheritdoc/>
    public override float GetValue(int level) => values[Math.Clamp(level, 0, values.Length - 1)];
}
