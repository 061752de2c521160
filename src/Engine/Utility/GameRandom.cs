using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>Seeded uniform random numbers (xoshiro128**) whose state can be read and restored as a value.</summary>
/// <remarks>Allocation-free; the same seed gives the same sequence on every platform.</remarks>
public sealed class GameRandom
{
    private RandomState state;

    /// <summary>Creates a generator seeded with <paramref name="seed"/>.</summary>
    public GameRandom(int seed) => InitState(seed);

    /// <summary>The generator's full state; setting it resumes the sequence from that point.</summary>
    /// <remarks>An all-zero state would only ever yield zero, so it is taken as seed 0.</remarks>
    public RandomState State
    {
        get => state;
        set
        {
            if (value == default)
                InitState(0);
            else
                state = value;
        }
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void InitState(int seed)
    {
        // Splitmix spreads the seed so that neighbouring seeds give unrelated sequences.
        ulong mix = (ulong)(uint)seed;
        state.s0 = SplitMix(ref mix);
        state.s1 = SplitMix(ref mix);
        state.s2 = SplitMix(ref mix);
        state.s3 = SplitMix(ref mix);
    }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Multiply-shift with rejection of the few low products that would bias the result.
        ulong product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            uint threshold = (0u - span) % span;
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * span;
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>], both ends reachable.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        float t = (NextUInt() >> 8) * (1f / ((1 << 24) - 1));
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>A point uniformly inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Signed(), Signed(), Signed());
                if (point.LengthSquared() < 1f)
                    return point;
            }
        }
    }

    /// <summary>A point uniformly on the unit sphere's surface.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Signed();
            float angle = Value * MathF.Tau;
            float radius = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point uniformly inside the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(Signed(), Signed());
                if (point.LengthSquared() < 1f)
                    return point;
            }
        }
    }

    private float Signed() => Value * 2f - 1f;

    private uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(state.s1 * 5, 7) * 9;
        uint t = state.s1 << 9;
        state.s2 ^= state.s0;
        state.s3 ^= state.s1;
        state.s1 ^= state.s2;
        state.s0 ^= state.s3;
        state.s2 ^= t;
        state.s3 = BitOperations.RotateLeft(state.s3, 11);
        return result;
    }

    private static uint SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }
}
