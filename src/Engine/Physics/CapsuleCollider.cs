using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// An upright capsule (along the object's Y axis) around <see cref="Collider.Center"/>: the usual character shape.
/// The Y scale stretches its height; the larger of the X and Z scales widens its radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full height including both rounded ends, in local units.</summary>
    public float Height { get; set; } = 2f;

    internal override WorldShape PlaceShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        var center = transform.TransformPoint(Center);
        float radius = Radius * LargestOf(scale.X, scale.Z);
        float halfCore = MathF.Max(0f, Height * MathF.Abs(scale.Y) * 0.5f - radius);
        var up = transform.TransformDirection(Vector3.UnitY) * halfCore;
        return WorldShape.Capsule(center - up, center + up, radius);
    }
}
