using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Something visible: a coloured primitive drawn at the object's transform.
/// It registers itself in <see cref="ShapeRegistry"/> while enabled, so the renderer only walks that list.
/// </summary>
public sealed class Shape : Component, ISlotted
{
    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Which primitive to draw.</summary>
    public ShapeKind Kind { get; set; } = ShapeKind.Box;

    /// <summary>Extent in local units before the transform's scale (diameter for round kinds).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the primitive in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Colour of the primitive.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True to draw a soft round shadow on the ground below it.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// The tint of a see-through outline drawn where other shapes hide this one (the steered character behind a
    /// building); fully transparent, the default, draws none.
    /// </summary>
    public Color SilhouetteColor { get; set; } = Color.Clear;

    /// <summary>False hides the primitive while keeping it registered.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Maps the unit primitive (-0.5..0.5 on each axis) to world space: size, offset, then the transform chain (row-vector convention).</summary>
    public Matrix4x4 WorldMatrix() => LocalMatrix() * Transform.LocalToWorldMatrix;

    /// <summary>Maps the unit primitive into the object's local space: size, then offset.</summary>
    public Matrix4x4 LocalMatrix() => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset);

    protected internal override void OnEnable() => ShapeRegistry.Instance.Add(this);

    protected internal override void OnDisable() => ShapeRegistry.Instance.Remove(this);
}
