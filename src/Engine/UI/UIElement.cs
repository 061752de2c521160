using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Something drawn on a canvas (an image or a text). It brings a <see cref="RectTransform"/> with it and
/// joins the draw list of <see cref="UIRegistry"/> while enabled.
/// </summary>
public abstract class UIElement : Component
{
    RectTransform? rectTransform;

    /// <summary>Base colour of the element.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the element catches the pointer (blocks what lies below it, and the joystick).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's layout box.</summary>
    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour to draw: <see cref="Color"/> tinted by the state of a button that targets this element.</summary>
    public Color DisplayColor => Color * Tint;

    /// <summary>The element's box on screen in pixels (top-left origin, y down), before any turn.</summary>
    public Rect GetScreenRect() => RectTransform.GetScreenRect();

    /// <summary>True when the screen point lies on the element as drawn, turns included.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        var turn = RectTransform.GetScreenTurn();
        if (!turn.IsIdentity && Matrix3x2.Invert(turn, out var back)) point = Vector2.Transform(point, back);
        return GetScreenRect().Contains(point);
    }

    internal Color Tint = Color.White;

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => UIRegistry.Instance.MarkDirty();

    protected internal override void OnDisable() => UIRegistry.Instance.MarkDirty();
}
