namespace CampKeeper.Game;

/// <summary>The tables' rows by level, shared by both tables; levels beyond the last row repeat it.</summary>
public class TentSettlersProgression
{
    /// <summary>One row per table level, level 0 first; at least one.</summary>
    public TentSettlerValue[] _values = [];

    /// <summary>The row of <paramref name="index"/>, clamped into the rows there are.</summary>
    public TentSettlerValue GetTentSettlerValue(int index) => _values[Math.Clamp(index, 0, _values.Length - 1)];

    /// <summary>Defender capacity at <paramref name="level"/>.</summary>
    public int GetDefendersMaxCount(int level) => GetTentSettlerValue(level).DefendersCount;

    /// <summary>Raider capacity at <paramref name="level"/>.</summary>
    public int GetRaidersMaxCount(int level) => GetTentSettlerValue(level).RaidersCount;

    /// <summary>Price of the level after <paramref name="level"/>.</summary>
    public int GetCost(int level) => GetTentSettlerValue(level).Cost;
}
