using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// What one collider is during a physics step: its placed shape, how far it came, its body and flags.
/// The world keeps these packed in one array, so the pair tests read neighbouring memory, not scattered objects.
/// </summary>
internal struct Placement
{
    public WorldShape Shape;
    /// <summary>Box used for pair finding: the shape, or for a swept trigger its whole path since the last step.</summary>
    public Bounds Broad;
    /// <summary>How far the shape's middle moved since the last step.</summary>
    public Vector3 Displacement;
    public Rigidbody? Body;
    public GameObject Owner;
    public bool IsTrigger;
    /// <summary>A small trigger that moved farther than its radius: tested along its path.</summary>
    public bool Swept;
}
