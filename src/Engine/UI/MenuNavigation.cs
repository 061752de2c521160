using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Moves a focus through a menu's buttons without a mouse: the arrow keys, the D-pad or the stick go to the nearest
/// live button that way on the screen (round to the far side at the edge), Enter, Space or the gamepad's lower face
/// button press the one in focus.
/// A pointer moved onto one of the buttons takes the focus there, so mouse and pad never show two different ones.
/// The focus starts on the first live button each time the menu is switched on, from its first frame. Of several live
/// menus only the one switched on last takes keys and pad (a pause menu over a panel with its own button).
/// </summary>
public sealed class MenuNavigation : Component
{
    const float StickThreshold = 0.5f;

    int selected = -1;
    int enabledFrame = -1;
    int stickSide, stickAcross;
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
        stickAcross = Side(Input.GamepadStick.X);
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

        int side = Side(Input.GamepadStick.Y), across = Side(Input.GamepadStick.X);
        bool stickUp = side > 0 && stickSide <= 0, stickDown = side < 0 && stickSide >= 0;
        bool stickLeft = across < 0 && stickAcross >= 0, stickRight = across > 0 && stickAcross <= 0;
        (stickSide, stickAcross) = (side, across);

        // screen points grow downward
        if (Pressed(Key.Up, GamepadButton.DPadUp) || stickUp) Move(new Vector2(0, -1));
        else if (Pressed(Key.Down, GamepadButton.DPadDown) || stickDown) Move(new Vector2(0, 1));
        else if (Pressed(Key.Left, GamepadButton.DPadLeft) || stickLeft) Move(new Vector2(-1, 0));
        else if (Pressed(Key.Right, GamepadButton.DPadRight) || stickRight) Move(new Vector2(1, 0));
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

    /// <summary>
    /// To the nearest live button whose centre lies <paramref name="way"/> of the focus, a sideways step counting
    /// double; with none that way, round to the one furthest the other way (the bottom of a column from its top).
    /// A button lies that way only once its box has passed the focus's, and the sideways step is the gap between the
    /// two boxes, none where they overlap: a narrow button under a wider one is straight below it, and the wide one is
    /// not beside it.
    /// </summary>
    void Move(Vector2 way)
    {
        if (Selected is not { } focus)
        {
            Step(+1);
            return;
        }
        var from = Box(focus);
        var across = new Vector2(way.Y, -way.X);
        float fromAlong = HalfSpan(from, way), fromAside = HalfSpan(from, across);
        int best = -1, wrap = -1;
        float bestCost = float.PositiveInfinity, wrapCost = float.PositiveInfinity;
        for (int i = 0; i < Buttons.Count; i++)
        {
            if (i == selected || !CanFocus(Buttons[i])) continue;
            var box = Box(Buttons[i]);
            var offset = box.Center - from.Center;
            float along = Vector2.Dot(offset, way);
            float aside = MathF.Max(0, MathF.Abs(Vector2.Dot(offset, across)) - fromAside - HalfSpan(box, across));
            bool past = along > 1f && along >= fromAlong + HalfSpan(box, way) - 1f;
            if (past && along + 2 * aside < bestCost) (best, bestCost) = (i, along + 2 * aside);
            // round the edge: the furthest the other way first, then the nearest sideways
            if (along < -1f && along + 0.5f * aside < wrapCost) (wrap, wrapCost) = (i, along + 0.5f * aside);
        }
        if (best >= 0 || wrap >= 0) SetSelected(best >= 0 ? best : wrap);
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

    static Rect Box(Button button) => button.GetRequiredComponent<RectTransform>().GetScreenRect();

    /// <summary>Half the box's extent along the screen axis <paramref name="axis"/> (a unit step along X or Y).</summary>
    static float HalfSpan(Rect box, Vector2 axis) => (MathF.Abs(axis.X) * box.Width + MathF.Abs(axis.Y) * box.Height) / 2;

    static bool CanFocus(Button button) => button.Interactable && button.IsActiveAndEnabled;

    static int Side(float y) => y > StickThreshold ? 1 : y < -StickThreshold ? -1 : 0;

    static bool Pressed(Key key, GamepadButton pad) => Input.WasKeyPressed(key) || Input.WasGamepadButtonPressed(pad);
}
