/*
 * Checks the seeded generator GameRandom: repeatable sequences, a state that can be saved and
 * restored, the bounds and evenness of its ranges and directions, and drawing without allocation.
 * Most tests compare two runs through Draw, which takes consecutive values and so moves the
 * generator on. Seeds are fixed, so the statistical checks give the same result on every run and
 * their tolerances cannot fail by chance.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests;

public sealed class GameRandomTests
{
    private static float[] Draw(GameRandom random, int count) =>
        Enumerable.Range(0, count).Select(_ => random.Value).ToArray();

    [Fact]
    public void A_seed_makes_the_sequence_repeatable()
    {
        Assert.Equal(Draw(new GameRandom(42), 50), Draw(new GameRandom(42), 50));
        Assert.NotEqual(Draw(new GameRandom(42), 50), Draw(new GameRandom(43), 50));

        var reseeded = new GameRandom(1);
        // These draws move the generator away from its start, so the comparison below holds only
        // if InitState discards the earlier progress as well as the seed.
        Draw(reseeded, 10);
        reseeded.InitState(42);
        Assert.Equal(Draw(new GameRandom(42), 50), Draw(reseeded, 50));
    }

    [Fact]
    public void A_restored_state_replays_the_same_numbers_even_through_json()
    {
        var random = new GameRandom(7);
        Draw(random, 5);
        // The state has to be read before the expected numbers are drawn, since each draw advances
        // it. Putting it back rewinds the generator to just after the first five.
        RandomState saved = random.State;
        float[] expected = Draw(random, 20);

        random.State = saved;
        Assert.Equal(expected, Draw(random, 20));

        // Seed 0 does not matter here, because the initialiser overwrites the state right after
        // construction.
        var restored = new GameRandom(0) { State = JsonRecords.Deserialize<RandomState>(JsonRecords.Serialize(saved)) };
        Assert.Equal(expected, Draw(restored, 20));
    }

    [Fact]
    public void An_all_zero_state_does_not_stick_at_zero()
    {
        // A default RandomState must act like seed 0, so a state that was never filled in still
        // gives a moving sequence.
        var random = new GameRandom(3) { State = default };

        Assert.Equal(Draw(new GameRandom(0), 10), Draw(random, 10));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    public void Integer_range_reaches_every_value_but_the_maximum(int min, int max)
    {
        var random = new GameRandom(5);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).ToHashSet();

        // Comparing sets catches both a value never drawn and one outside the range. For -2 and 2
        // the set is -2, -1, 0, 1. With at most four values, 2000 draws leave practically no
        // chance of a miss.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new GameRandom(5).Range(min, max));
    }

    [Fact]
    public void Integer_range_is_uniform_over_wide_and_narrow_spans()
    {
        var random = new GameRandom(11);
        int[] buckets = new int[10];
        for (int i = 0; i < 10000; i++)
            buckets[random.Range(0, 10)]++;
        // Each bucket expects 1000 of the 10000 draws with a standard deviation of about 30, so
        // 100 either way is over three deviations.
        Assert.All(buckets, n => Assert.InRange(n, 900, 1100));

        // This span is 2^32 - 1, which does not fit an int: max - min in int arithmetic wraps to
        // -1. About half the draws should be negative.
        int negatives = Enumerable.Range(0, 1000).Count(_ => random.Range(int.MinValue, int.MaxValue) < 0);
        Assert.InRange(negatives, 400, 600);
    }

    [Fact]
    public void Floats_stay_within_their_bounds()
    {
        var random = new GameRandom(9);
        for (int i = 0; i < 5000; i++)
        {
            // InRange includes its ends, and 0.99999994 is the largest float below 1, so this says
            // that Value never reaches 1.
            Assert.InRange(random.Value, 0f, 0.99999994f);
            Assert.InRange(random.Range(-2f, 3f), -2f, 3f);
            Assert.Equal(4f, random.Range(4f, 4f));
        }
    }

    [Fact]
    public void Directions_are_inside_or_on_the_unit_shapes_and_unbiased()
    {
        var random = new GameRandom(13);
        Vector3 insideSum = default, onSum = default;
        Vector2 circleSum = default;
        const int Samples = 4000;
        for (int i = 0; i < Samples; i++)
        {
            Vector3 inside = random.InsideUnitSphere;
            Vector3 on = random.OnUnitSphere;
            Vector2 circle = random.InsideUnitCircle;
            Assert.True(inside.Length() < 1f);
            Assert.InRange(on.Length(), 0.9999f, 1.0001f);
            Assert.True(circle.Length() < 1f);
            insideSum += inside;
            onSum += on;
            circleSum += circle;
        }

        // Unbiased directions cancel out. The mean of 4000 unit vectors has a length of roughly
        // 1/√4000, about 0.016, so 0.05 leaves room for noise but not for a clear lean to one
        // side.
        Assert.True((insideSum / Samples).Length() < 0.05f);
        Assert.True((onSum / Samples).Length() < 0.05f);
        Assert.True((circleSum / Samples).Length() < 0.05f);
    }

    [Fact]
    public void Drawing_allocates_nothing()
    {
        var random = new GameRandom(1);
        // One round of every draw runs before counting, so that one-time allocations on first use
        // are not charged to the loop. Summing into sink keeps the results in use.
        float sink = random.Value + random.Range(0, 9) + random.Range(0f, 1f) + random.InsideUnitSphere.X + random.OnUnitSphere.X + random.InsideUnitCircle.X;

        // The counter is for this thread only, so tests running beside this one do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            sink += random.Value + random.Range(0, 9) + random.Range(0f, 1f) + random.InsideUnitSphere.X + random.OnUnitSphere.X + random.InsideUnitCircle.X;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(sink));
    }
}
