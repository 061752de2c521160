namespace CampKeeper.Engine;

/// <summary>The local axis a particle emitter's cone opens around.</summary>
public enum EmitDirection
{
    /// <summary>The object's up (+Y): fountains, dust, sparks from the ground.</summary>
    Up,
    /// <summary>The object's forward (+Z): muzzle flashes, sprays.</summary>
    Forward,
}
