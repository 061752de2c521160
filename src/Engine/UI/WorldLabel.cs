using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A text hung in the world (cost tags, "+1" popups): the renderer projects its anchor through the camera and
/// draws it at a screen size that follows the window height and the object's scale.
/// </summary>
public sealed class WorldLabel : Component, ISlotted
{
    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The screen height the font size is given for.</summary>
    public const float ReferenceScreenHeight = 720f;

    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Letter height in pixels on a 720-pixel-high screen, before the object's scale.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Colour of the letters.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True for a heavy weight.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>Colour of the outline around the letters.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in pixels on a 720-pixel-high screen; 0 draws none.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>World-space shift of the anchor from the object's position.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>True to keep the text upright and facing the screen; false lays it in the object's XY plane.</summary>
    public bool FaceCamera { get; set; } = true;

    /// <summary>Where the text is centred in the world.</summary>
    public Vector3 WorldPosition => Transform.Position + Offset;

    /// <summary>Letter height in screen pixels now, with the player's interface scale.</summary>
    public float ScreenFontSize => FontSize * Screen.Height / ReferenceScreenHeight * Screen.InterfaceScale * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>The anchor on screen through a camera: pixels from the top-left, z the depth (negative behind).</summary>
    public Vector3 GetScreenPoint(Camera camera) => camera.WorldToScreenPoint(WorldPosition);

    protected internal override void OnEnable() => UIRegistry.Instance.AddLabel(this);

    protected internal override void OnDisable() => UIRegistry.Instance.RemoveLabel(this);
}
