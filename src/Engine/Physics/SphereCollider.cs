namespace CampKeeper.Engine;

/// <summary>A ball around <see cref="Collider.Center"/>; the object's largest scale factor scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape PlaceShape()
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        var center = transform.TransformPoint(Center);
        return WorldShape.Capsule(center, center, Radius * LargestOf(scale.X, scale.Y, scale.Z));
    }
}
