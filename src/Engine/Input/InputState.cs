using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// What the player's devices report, fed by the desktop layer (or a test, or the computer player) before each frame
/// and read by game code through <see cref="Input"/>. Presses and releases count for the frame that follows the feed.
/// </summary>
public sealed class InputState
{
    readonly ButtonSet keys = new(Enum.GetValues<Key>().Length);
    readonly ButtonSet pointerButtons = new(Enum.GetValues<PointerButton>().Length);
    readonly ButtonSet gamepadButtons = new(Enum.GetValues<GamepadButton>().Length);

    /// <summary>Where the pointer is: pixels from the top-left of the screen, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The gamepad's left stick, x right and y up, each -1..1 (zero without a gamepad).</summary>
    public Vector2 GamepadStick { get; set; }

    /// <summary>Reports a key as down or up; a change counts as a press or a release.</summary>
    public void SetKey(Key key, bool down) => keys.Set((int)key, down);

    /// <summary>Reports a pointer button as down or up.</summary>
    public void SetPointerButton(PointerButton button, bool down) => pointerButtons.Set((int)button, down);

    /// <summary>Reports a gamepad button as down or up.</summary>
    public void SetGamepadButton(GamepadButton button, bool down) => gamepadButtons.Set((int)button, down);

    /// <summary>A key pressed and let go before the next frame: it reads as pressed and released in that frame.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    internal bool IsKeyHeld(Key key) => keys.IsHeld((int)key);
    internal bool WasKeyPressed(Key key) => keys.WasPressed((int)key);
    internal bool WasKeyReleased(Key key) => keys.WasReleased((int)key);
    internal bool IsPointerHeld(PointerButton button) => pointerButtons.IsHeld((int)button);
    internal bool WasPointerPressed(PointerButton button) => pointerButtons.WasPressed((int)button);
    internal bool WasPointerReleased(PointerButton button) => pointerButtons.WasReleased((int)button);
    internal bool IsGamepadButtonHeld(GamepadButton button) => gamepadButtons.IsHeld((int)button);
    internal bool WasGamepadButtonPressed(GamepadButton button) => gamepadButtons.WasPressed((int)button);

    /// <summary>Forgets this frame's presses and releases; what is held stays held.</summary>
    internal void EndFrame()
    {
        keys.EndFrame();
        pointerButtons.EndFrame();
        gamepadButtons.EndFrame();
    }
}
