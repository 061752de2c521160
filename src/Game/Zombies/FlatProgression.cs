namespace CampKeeper.Game;

/// <summary>Grows by the same amount every day: base + add × level.</summary>
public sealed class FlatProgression : Progression
{
    /// <summary>The value on the first day.</summary>
    public float baseValue;

    /// <summary>Added per day won.</summary>
    public float addValue;

    /// <inheritdoc/>
    public override float GetValue(int level) => baseValue + addValue * level;
}
