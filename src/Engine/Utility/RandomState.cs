namespace CampKeeper.Engine;

/// <summary>The full state of a <see cref="GameRandom"/>; restoring it replays the same numbers.</summary>
/// <remarks>Public fields so that a saved run can keep it as a plain record.</remarks>
public struct RandomState : IEquatable<RandomState>
{
    /// <summary>First state word.</summary>
    public uint s0;

    /// <summary>Second state word.</summary>
    public uint s1;

    /// <summary>Third state word.</summary>
    public uint s2;

    /// <summary>Fourth state word.</summary>
    public uint s3;

    /// <summary>True when all four words match.</summary>
    public readonly bool Equals(RandomState other) => s0 == other.s0 && s1 == other.s1 && s2 == other.s2 && s3 == other.s3;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is RandomState other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(s0, s1, s2, s3);

    /// <summary>True when all four words match.</summary>
    public static bool operator ==(RandomState a, RandomState b) => a.Equals(b);

    /// <summary>True when any word differs.</summary>
    public static bool operator !=(RandomState a, RandomState b) => !a.Equals(b);
}
