using System.Numerics;

namespace CampKeeper.Game;

/// <summary>Range checks on loaded tuning values; a value out of range is a <see cref="TuningException"/> naming the file and the field.</summary>
internal readonly struct TuningRules
{
    readonly string file;

    /// <summary>Rules for the record read from <paramref name="file"/>.</summary>
    public TuningRules(string file) => this.file = file;

    /// <summary>The value must be above zero.</summary>
    public TuningRules Positive(string field, float value) =>
        value > 0 ? this : throw new TuningException(file, field, $"must be above 0, is {value}.");

    /// <summary>The value must be at least <paramref name="min"/>.</summary>
    public TuningRules AtLeast(string field, float value, float min) =>
        value >= min ? this : throw new TuningException(file, field, $"must be at least {min}, is {value}.");

    /// <summary>The value must be at most <paramref name="max"/>; <paramref name="why"/> says what the limit is.</summary>
    public TuningRules AtMost(string field, float value, float max, string why) =>
        value <= max ? this : throw new TuningException(file, field, $"must be at most {max} ({why}), is {value}.");

    /// <summary>The pair must be a (min, max) range: min at least <paramref name="floor"/> and not above max.</summary>
    public TuningRules Span(string field, Vector2 range, float floor = 0) =>
        range.X >= floor && range.X <= range.Y
            ? this
            : throw new TuningException(file, field, $"must be a range with {floor} <= x <= y, is ({range.X}, {range.Y}).");
}
