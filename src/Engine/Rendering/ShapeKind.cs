namespace CampKeeper.Engine;

/// <summary>The primitive a <see cref="Shape"/> draws; each fills a unit box (-0.5..0.5) before its size is applied.</summary>
public enum ShapeKind
{
    /// <summary>A cube.</summary>
    Box,
    /// <summary>A sphere (an ellipsoid when the size is uneven).</summary>
    Sphere,
    /// <summary>An upright cylinder along local Y.</summary>
    Cylinder,
    /// <summary>An upright capsule along local Y; the caps are part of the height.</summary>
    Capsule,
    /// <summary>A flat quad in the local XZ plane facing +Y; the Y size is ignored.</summary>
    Plane,
    /// <summary>An upright cone along local Y with its tip at the top.</summary>
    Cone,
}
