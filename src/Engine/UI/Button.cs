namespace CampKeeper.Engine;

/// <summary>
/// A clickable box: it is hit through a raycast-target element on its object or below it (normally an
/// <see cref="Image"/>), tints its target graphic by state, and raises <see cref="OnClick"/> when clicked.
/// </summary>
public sealed class Button : Component
{
    bool interactable = true;
    bool hovered, pressed, selected;

    /// <summary>False greys the button out and ignores clicks.</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyState(); }
    }

    /// <summary>Listeners called on each click.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>The element tinted by state; by default the element on the button's own object.</summary>
    public UIElement? TargetGraphic { get; set; }

    /// <summary>
    /// True while the keyboard or gamepad has the button in focus (<see cref="MenuNavigation"/>): it looks highlighted
    /// and shows its <see cref="SelectionMark"/>.
    /// </summary>
    public bool Selected
    {
        get => selected;
        set { selected = value; ApplyState(); }
    }

    /// <summary>An object shown only while the button is selected (a frame round it), or null.</summary>
    public GameObject? SelectionMark { get; set; }

    /// <summary>The current look.</summary>
    public ButtonState State { get; private set; }

    /// <summary>Tint at rest.</summary>
    public Color NormalTint { get; set; } = Color.White;
    /// <summary>Tint under the pointer.</summary>
    public Color HighlightedTint { get; set; } = new(235, 235, 235);
    /// <summary>Tint while held.</summary>
    public Color PressedTint { get; set; } = new(200, 200, 200);
    /// <summary>Tint when not interactable.</summary>
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>The tint of the current state.</summary>
    public Color Tint => State switch
    {
        ButtonState.Highlighted => HighlightedTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    /// <summary>Raises <see cref="OnClick"/> when the button is interactable and live; returns whether it did.</summary>
    public bool Click()
    {
        if (!interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }

    /// <summary>Tells the button whether the pointer is over it and held on it (the engine's input as a step begins, through <see cref="UIInput"/>).</summary>
    public void SetPointerState(bool isHovered, bool isPressed)
    {
        hovered = isHovered;
        pressed = isPressed;
        ApplyState();
    }

    protected internal override void OnEnable()
    {
        ApplyState();
        UIRegistry.Instance.MarkDirty();
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        UIRegistry.Instance.MarkDirty();
    }

    void ApplyState()
    {
        State = !interactable ? ButtonState.Disabled
            : pressed ? ButtonState.Pressed
            : hovered || selected ? ButtonState.Highlighted
            : ButtonState.Normal;
        TargetGraphic ??= GameObject.GetComponent<UIElement>();
        if (TargetGraphic != null) TargetGraphic.Tint = Tint;
        SelectionMark?.SetActive(selected && interactable);
    }
}
