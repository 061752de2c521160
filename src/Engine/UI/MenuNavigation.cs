using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Moves a focus through a menu's buttons without a mouse: the arrow keys, the D-pad or the stick go to the previous
/// or next live button (round the ends), Enter, Space or the gamepad's lower face button press the one in focus.
/// A pointer moved onto one of the buttons takes the focus there, so mouse and pad never show two different ones.
/// The focus starts on the first live button each time the menu is switched on, from its first frame. Of several live
/// menus only the one switched on last takes keys and pad (a pause menu over a panel with its own button).
/// </summary>
public sealed class MenuNavigation : Component
{
    const float StickThreshold = 0.5f;

    int selected = -1;
    int enabledFrame = -1;
    int stickSide;
    Vector2 lastPointer;

    /// <summary>The menu's buttons in the order the focus walks them.</summary>
    public IReadOnlyList<Button> Buttons { get; init; } = [];

    /// <summary>The button in focus, or null when none is live.</summary>
    public Button? Selected => selected >= 0 && selected < Buttons.Count ? Buttons[selected] : null;

    /// <summary>Puts the focus on <paramref name="button"/> when it is one of the menu's.</summary>
    public void Select(Button button)
    {
        int index = IndexOf(button);
        if (index >= 0) SetSelected(index);
    }

    protected internal override void OnEnable()
    {
        // the press that opened the menu must not also press its first button
        enabledFrame = Time.FrameCount;
        lastPointer = Input.PointerPosition;
        stickSide = Side(Input.GamepadStick.Y);
        SetSelected(-1);
        UIInput.Instance.MenuShown(this);
    }

    protected internal override void OnDisable()
    {
        SetSelected(-1);
        UIInput.Instance.MenuHidden(this);
    }

    protected internal override void Update()
    {
        // the buttons wake after the menu's own object, so the focus finds its first one here
        if (Selected is not { } focus || !CanFocus(focus)) Step(+1);
        if (Time.FrameCount == enabledFrame || !UIInput.Instance.IsInFront(this)) return;
        FollowPointer();

        int side = Side(Input.GamepadStick.Y);
        bool stickUp = side > 0 && stickSide <= 0, stickDown = side < 0 && stickSide >= 0;
        stickSide = side;

        if (Pressed(Key.Up, Key.Left, GamepadButton.DPadUp, GamepadButton.DPadLeft) || stickUp) Step(-1);
        else if (Pressed(Key.Down, Key.Right, GamepadButton.DPadDown, GamepadButton.DPadRight) || stickDown) Step(+1);
        else if (Input.WasKeyPressed(Key.Enter) || Input.WasKeyPressed(Key.Space) || Input.WasGamepadButtonPressed(GamepadButton.FaceDown))
            Selected?.Click();
    }

    void FollowPointer()
    {
        var pointer = Input.PointerPosition;
        if (pointer == lastPointer) return;
        lastPointer = pointer;
        var hovered = UIInput.ButtonAt(pointer);
        if (hovered != null && CanFocus(hovered)) Select(hovered);
    }

    void Step(int direction)
    {
        int count = Buttons.Count;
        for (int tried = 1; tried <= count; tried++)
        {
            int index = ((selected < 0 ? (direction > 0 ? -1 : 0) : selected) + direction * tried + count * count) % count;
            if (!CanFocus(Buttons[index])) continue;
            SetSelected(index);
            return;
        }
    }

    void SetSelected(int index)
    {
        for (int i = 0; i < Buttons.Count; i++) Buttons[i].Selected = i == index;
        selected = index;
    }

    int IndexOf(Button button)
    {
        for (int i = 0; i < Buttons.Count; i++)
            if (Buttons[i] == button) return i;
        return -1;
    }

    static bool CanFocus(Button button) => button.Interactable && button.IsActiveAndEnabled;

    static int Side(float y) => y > StickThreshold ? 1 : y < -StickThreshold ? -1 : 0;

    static bool Pressed(Key key, Key other, GamepadButton pad, GamepadButton otherPad) =>
        Input.WasKeyPressed(key) || Input.WasKeyPressed(other) || Input.WasGamepadButtonPressed(pad) || Input.WasGamepadButtonPressed(otherPad);
}
