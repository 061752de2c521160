using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Pointer handling for the canvases: the engine's input reports the pointer as each step begins; the topmost
/// raycast target under it (the last drawn) decides which button is hovered, pressed and clicked.
/// A click needs the press and the release on the same interactable button. When <see cref="Pointer"/> returns
/// true on the frame a press starts, the press belongs to the UI and must not start the joystick.
/// </summary>
public sealed class UIInput : EngineModule
{
    protected internal override int Order => ModuleOrder.UIInput;

    Button? pressedButton;
    bool wasHeld;
    // live keyboard menus in the order they were switched on; the last one is in front and alone takes the keys
    readonly List<MenuNavigation> menus = new();
    int menusChangedFrame = -1;

    internal static UIInput Instance => EngineHost.Current.GetModule<UIInput>();

    /// <summary>Reports the pointer (pixels from the top-left) and whether its button is held; returns true when it is over a raycast target.</summary>
    public static bool Pointer(Vector2 position, bool held) => Instance.Track(position, held);

    /// <summary>True when a raycast target lies under the point (so a press there belongs to the UI, not the joystick).</summary>
    public static bool IsOverRaycastTarget(Vector2 position) => HitTest(position) != null;

    /// <summary>The topmost raycast-target element under the point, or null.</summary>
    public static UIElement? HitTest(Vector2 position)
    {
        var elements = UIRegistry.Elements;
        for (int i = elements.Length - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (element.RaycastTarget && element.ContainsScreenPoint(position)) return element;
        }
        return null;
    }

    /// <summary>The button that owns the topmost raycast target under the point, or null (also when something else covers it).</summary>
    public static Button? ButtonAt(Vector2 position) => HitTest(position)?.GetComponentInParent<Button>();

    bool Track(Vector2 position, bool held)
    {
        var hit = HitTest(position);
        var hovered = hit?.GetComponentInParent<Button>();
        if (hovered != null && !hovered.IsActiveAndEnabled) hovered = null;
        if (held && !wasHeld) pressedButton = hovered is { Interactable: true } ? hovered : null;

        foreach (var button in UIRegistry.Buttons)
            button.SetPointerState(button == hovered, held && button == pressedButton && button == hovered);

        if (!held && wasHeld)
        {
            if (pressedButton != null && pressedButton == hovered) pressedButton.Click();
            pressedButton = null;
        }
        wasHeld = held;
        return hit != null;
    }

    internal void MenuShown(MenuNavigation menu)
    {
        menus.Add(menu);
        menusChangedFrame = Time.FrameCount;
    }

    internal void MenuHidden(MenuNavigation menu)
    {
        menus.Remove(menu);
        menusChangedFrame = Time.FrameCount;
    }

    // in a frame where a menu came or went the keys go to none, so the press that closes a menu never reaches the one under it
    internal bool IsInFront(MenuNavigation menu) => menus.Count > 0 && menus[^1] == menu && menusChangedFrame != Time.FrameCount;

    protected internal override void SceneUnloaded()
    {
        menus.Clear();
        pressedButton = null;
        wasHeld = false;
    }
}
