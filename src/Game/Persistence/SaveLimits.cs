namespace CampKeeper.Game;

/// <summary>What the camp's tuning lets a save hold: its longest countdowns and the most settlers its tents take.</summary>
/// <param name="LongestCountdown">The longest countdown to a wave, in seconds.</param>
/// <param name="LongestRaid">The raid timer's length, in seconds.</param>
/// <param name="MostSettlers">Defenders and raiders together at the tables' top level.</param>
public readonly record struct SaveLimits(float LongestCountdown, float LongestRaid, int MostSettlers)
{
    /// <summary>The limits of a camp tuned by <paramref name="config"/> and <paramref name="tents"/>.</summary>
    public static SaveLimits Of(GameConfig config, TentConfig tents)
    {
        var top = tents.settlersProgression.GetTentSettlerValue(tents.maxLevel);
        return new SaveLimits(config.AttackTimer.Y, tents.raidTimer, top.DefendersCount + top.RaidersCount);
    }
}
