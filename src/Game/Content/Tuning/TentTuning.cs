namespace CampKeeper.Game;

/// <summary>Checks of the tables' tuning: at least one row, and no price or capacity below zero or past its ceiling.</summary>
internal static class TentTuning
{
    /// <summary>The raiders' table stands at level 1 on a fresh camp.</summary>
    const int FreshRaidersLevel = 1;

    /// <summary>Throws a <see cref="TuningException"/> naming the first field of <paramref name="config"/> that cannot be used.</summary>
    /// <remarks>A capacity below zero would make the free room of an admission negative.</remarks>
    public static void Check(TentConfig config, string file)
    {
        var rules = new TuningRules(file)
            .Positive(nameof(config.raidTimer), config.raidTimer, TuningRules.MaxSeconds)
            .AtLeast(nameof(config.maxLevel), config.maxLevel, FreshRaidersLevel, TuningRules.MaxCount);
        var rows = config.settlersProgression?._values;
        string field = $"{nameof(config.settlersProgression)}.{nameof(TentSettlersProgression._values)}";
        if (rows is not { Length: > 0 }) throw new TuningException(file, field, "needs at least one row.");
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i] ?? throw new TuningException(file, $"{field}[{i}]", "the row is empty.");
            rules.AtLeast($"{field}[{i}].{nameof(row.Cost)}", row.Cost, 0, TuningRules.MaxAmount)
                .AtLeast($"{field}[{i}].{nameof(row.DefendersCount)}", row.DefendersCount, 0, TuningRules.MaxCount)
                .AtLeast($"{field}[{i}].{nameof(row.RaidersCount)}", row.RaidersCount, 0, TuningRules.MaxCount);
        }
    }
}
