/*
 * Checks the three progressions through both readings, GetValue for the exact number and
 * GetValueInt for the rounded one. Each row of Cases supplies a progression, a level counted from
 * 0, and the two expected results.
 */
namespace CampKeeper.Game.Tests.Zombies;

public class ProgressionTests
{
    /// <summary>
    /// Multiply rows give base * factor^level: 1.2^2 = 1.44. A level of -2 counts as 0, giving 2.5
    /// and not 2.5 / 9. Manual rows hold at the nearest end of the list, so 9 gives 12 and -1 gives
    /// 5.
    /// </summary>
    public static TheoryData<Progression, int, float, int> Cases => new()
    {
        // base 3, add 1.5: day 2 gives 4.5, day 4 gives 7.5, both rounding to the even neighbour
        { new FlatProgression { baseValue = 3, addValue = 1.5f }, 0, 3f, 3 },
        { new FlatProgression { baseValue = 3, addValue = 1.5f }, 1, 4.5f, 4 },
        { new FlatProgression { baseValue = 3, addValue = 1.5f }, 2, 6f, 6 },
        { new FlatProgression { baseValue = 3, addValue = 1.5f }, 3, 7.5f, 8 },
        { new MultiplyProgression { _baseValue = 1, _multiplyValue = 1.2f }, 0, 1f, 1 },
        { new MultiplyProgression { _baseValue = 1, _multiplyValue = 1.2f }, 2, 1.44f, 1 },
        { new MultiplyProgression { _baseValue = 2.5f, _multiplyValue = 3 }, -2, 2.5f, 2 },
        { new MultiplyProgression { _baseValue = 2.5f, _multiplyValue = 1.4f }, 1, 3.5f, 4 },
        { new ManualProgression { values = [5, 8, 12] }, 0, 5f, 5 },
        { new ManualProgression { values = [5, 8, 12] }, 2, 12f, 12 },
        { new ManualProgression { values = [5, 8, 12] }, 9, 12f, 12 },
        { new ManualProgression { values = [5, 8, 12] }, -1, 5f, 5 },
        // after enough days a growing wave passes the whole numbers: it stops at their end instead of wrapping round
        { new MultiplyProgression { _baseValue = 5, _multiplyValue = 2 }, 40, 5f * MathF.Pow(2, 40), int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_gives_its_value_for_the_days_won_and_rounds_halves_to_even(Progression progression, int level, float value, int rounded)
    {
        // The tolerance is relative, 4e-6 of the value, but never under 4e-6.
        Assert.Equal(value, progression.GetValue(level), 4f * MathF.Max(1, value) * 1e-6f);
        Assert.Equal(rounded, progression.GetValueInt(level));
    }
}
