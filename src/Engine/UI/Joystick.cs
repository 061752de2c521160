using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The on-screen stick: two axes in -1..1 (right and up are positive), fed by the engine's input from the
/// pointer, the keys and a gamepad as each step begins; the strongest of the three wins. The stick floats: its base appears
/// where a press starts (inside the object's box when it has a <see cref="RectTransform"/>, else anywhere).
/// Screen positions are pixels from the top-left, y down. Start a drag only when the press does not land on
/// the UI (<see cref="UIInput.Pointer"/> returns false); an image drawn for the stick's area should not be a raycast target.
/// </summary>
public sealed class Joystick : Component
{
    // an axis snaps to ±1 once the stick leans more than 22.5° toward it, giving eight directions
    static readonly float SnapLean = MathF.Sin(MathF.PI / 8f);

    Vector2 pointerAxis, keyboardAxis, gamepadAxis;

    /// <summary>Snap the horizontal value to -1, 0 or 1.</summary>
    public bool SnapX { get; set; }

    /// <summary>Snap the vertical value to -1, 0 or 1.</summary>
    public bool SnapY { get; set; }

    /// <summary>Input shorter than this (0..1) reads as none.</summary>
    public float DeadZone { get; set; }

    /// <summary>Colour of the ring round the handle.</summary>
    public Color AccentColor { get; set; } = Color.White;

    /// <summary>How far the handle travels from the base in screen pixels (a drag this far gives full strength); also the base's drawn radius.</summary>
    public float HandleRange { get; set; } = 80f;

    /// <summary>True while the pointer holds the stick.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the renderer should draw the stick (while the pointer holds it).</summary>
    public bool IsVisible => IsPressed;

    /// <summary>Where the base sits on screen.</summary>
    public Vector2 BasePosition { get; private set; }

    /// <summary>Where the handle sits on screen, at most <see cref="HandleRange"/> from the base.</summary>
    public Vector2 HandlePosition { get; private set; }

    /// <summary>Horizontal value in -1..1, right positive.</summary>
    public float Horizontal => SnapX ? Snap(Raw.X) : Raw.X;

    /// <summary>Vertical value in -1..1, up positive.</summary>
    public float Vertical => SnapY ? Snap(Raw.Y) : Raw.Y;

    /// <summary>Both values as (Horizontal, Vertical).</summary>
    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>Starts a drag at a screen point; returns false when the point is outside the stick's box.</summary>
    public bool PointerDown(Vector2 screen)
    {
        if (!IsActiveAndEnabled) return false;
        if (GameObject.GetComponent<RectTransform>() is { } box && !box.GetScreenRect().Contains(screen)) return false;
        IsPressed = true;
        BasePosition = HandlePosition = screen;
        pointerAxis = Vector2.Zero;
        return true;
    }

    /// <summary>Moves the drag to a screen point.</summary>
    public void PointerDrag(Vector2 screen)
    {
        if (!IsPressed) return;
        var offset = screen - BasePosition;
        float range = MathF.Max(HandleRange, 1e-3f);
        if (offset.Length() > range) offset = Vector2.Normalize(offset) * range;
        HandlePosition = BasePosition + offset;
        pointerAxis = new Vector2(offset.X, -offset.Y) / range;
    }

    /// <summary>Ends the drag; the pointer's share of the values drops to 0 at once.</summary>
    public void PointerUp()
    {
        IsPressed = false;
        pointerAxis = Vector2.Zero;
        HandlePosition = BasePosition;
    }

    /// <summary>Sets the keys' direction (x right, y up, each -1..1); diagonals are normalised.</summary>
    public void SetKeyboardAxis(Vector2 axis) => keyboardAxis = ClampLength(axis);

    /// <summary>Sets the gamepad stick (x right, y up); longer than 1 is cut to 1.</summary>
    public void SetGamepadAxis(Vector2 axis) => gamepadAxis = ClampLength(axis);

    protected internal override void OnEnable() => UIRegistry.Instance.MarkDirty();

    protected internal override void OnDisable()
    {
        PointerUp();
        keyboardAxis = gamepadAxis = Vector2.Zero;
        UIRegistry.Instance.MarkDirty();
    }

    /// <summary>The strongest input, after the dead zone.</summary>
    Vector2 Raw
    {
        get
        {
            var strongest = pointerAxis;
            if (keyboardAxis.LengthSquared() > strongest.LengthSquared()) strongest = keyboardAxis;
            if (gamepadAxis.LengthSquared() > strongest.LengthSquared()) strongest = gamepadAxis;
            return strongest.Length() < DeadZone ? Vector2.Zero : strongest;
        }
    }

    float Snap(float value)
    {
        float length = Raw.Length();
        if (length <= 0f || MathF.Abs(value) / length <= SnapLean) return 0f;
        return MathF.Sign(value);
    }

    static Vector2 ClampLength(Vector2 axis)
    {
        float length = axis.Length();
        return length > 1f ? axis / length : axis;
    }
}
