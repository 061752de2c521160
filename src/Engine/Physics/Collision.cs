namespace CampKeeper.Engine;

/// <summary>
/// What a collision notification says about the other side. One instance per side of a contact is
/// reused for all of that contact's notifications, so keep the values, not the instance.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider => collider ?? throw new InvalidOperationException("A collision is read only inside its notification.");

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other side's rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other side's body transform, or the other collider's own when it has no body.</summary>
    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider.Transform;

    Collider? collider;

    internal void Describe(Collider? other)
    {
        collider = other;
        Rigidbody = other?.Body;
    }
}
