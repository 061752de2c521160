using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>A box around <see cref="Collider.Center"/> that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width, height and depth in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape PlaceShape()
    {
        var transform = Transform;
        var half = Vector3.Abs(Size * transform.LossyScale) * 0.5f;
        return WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, half);
    }
}
