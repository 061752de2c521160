using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>An axis-aligned box in world space, given by its lowest and highest corners.</summary>
public readonly struct Bounds
{
    /// <summary>A box from its lowest and highest corners.</summary>
    public Bounds(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The lowest corner.</summary>
    public Vector3 Min { get; }

    /// <summary>The highest corner.</summary>
    public Vector3 Max { get; }

    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Width, height and depth.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>True when the two boxes share at least a point.</summary>
    public bool Intersects(in Bounds other) =>
        // a corner at a time and without branches: the grid's pair walk calls it with outcomes no predictor learns
        Vector3.LessThanOrEqualAll(Min, other.Max) & Vector3.LessThanOrEqualAll(other.Min, Max);

    internal Bounds Union(in Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    internal Bounds Inflated(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public override string ToString() => $"[{Min} .. {Max}]";
}
