using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>Where a ray first entered a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>The world point of entry.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The surface direction at the point, pointing out of the collider.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance along the ray from its origin.</summary>
    public float Distance { get; internal set; }
}
