using System.Numerics;

namespace CampKeeper.Game;

/// <summary>
/// Range checks on loaded tuning values; a value out of range is a <see cref="TuningException"/> naming the file and
/// the field. Every check has a ceiling as well as a floor: a value far beyond what the camp can use (a wave of a
/// billion zombies) would make the game unplayable or exhaust the memory rather than fail on its own.
/// </summary>
internal readonly struct TuningRules
{
    /// <summary>Longest time a tuning value may give, in seconds: an hour.</summary>
    public const float MaxSeconds = 3600;

    /// <summary>Farthest distance a tuning value may give: the camp is about 30 units across, the meadow round it not much more.</summary>
    public const float MaxDistance = 500;

    /// <summary>Fastest speed a tuning value may give, in units per second.</summary>
    public const float MaxSpeed = 200;

    /// <summary>Most of anything counted (items, shots per burst, places at a table).</summary>
    public const int MaxCount = 1000;

    /// <summary>Largest amount of health, damage or scrap.</summary>
    public const float MaxAmount = 1_000_000;

    readonly string file;

    /// <summary>Rules for the record read from <paramref name="file"/>.</summary>
    public TuningRules(string file) => this.file = file;

    /// <summary>The value must be above zero and at most <paramref name="max"/>.</summary>
    public TuningRules Positive(string field, float value, float max) =>
        value > 0 && value <= max ? this : throw new TuningException(file, field, $"must be above 0 and at most {max}, is {value}.");

    /// <summary>The value must lie from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public TuningRules AtLeast(string field, float value, float min, float max) =>
        value >= min && value <= max ? this : throw new TuningException(file, field, $"must be at least {min} and at most {max}, is {value}.");

    /// <summary>The value must be at most <paramref name="max"/>; <paramref name="why"/> says what the limit is.</summary>
    public TuningRules AtMost(string field, float value, float max, string why) =>
        value <= max ? this : throw new TuningException(file, field, $"must be at most {max} ({why}), is {value}.");

    /// <summary>The pair must be a (min, max) range: min at least <paramref name="floor"/>, not above max, and max at most <paramref name="ceiling"/>.</summary>
    public TuningRules Span(string field, Vector2 range, float ceiling, float floor = 0) =>
        range.X >= floor && range.X <= range.Y && range.Y <= ceiling
            ? this
            : throw new TuningException(file, field, $"must be a range with {floor} <= x <= y <= {ceiling}, is ({range.X}, {range.Y}).");
}
