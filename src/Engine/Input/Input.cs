using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>The player's devices as the running engine's frame sees them (fed through <see cref="EngineHost.Input"/>).</summary>
public static class Input
{
    static InputState State => EngineHost.Current.Input;

    /// <summary>True while the key is down.</summary>
    public static bool IsKeyHeld(Key key) => State.IsKeyHeld(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool WasKeyPressed(Key key) => State.WasKeyPressed(key);

    /// <summary>True in the frame the key came up.</summary>
    public static bool WasKeyReleased(Key key) => State.WasKeyReleased(key);

    /// <summary>Where the pointer is: pixels from the top-left of the screen, y down.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>True while the pointer button is down.</summary>
    public static bool IsPointerHeld(PointerButton button = PointerButton.Left) => State.IsPointerHeld(button);

    /// <summary>True in the frame the pointer button went down.</summary>
    public static bool WasPointerPressed(PointerButton button = PointerButton.Left) => State.WasPointerPressed(button);

    /// <summary>True in the frame the pointer button came up.</summary>
    public static bool WasPointerReleased(PointerButton button = PointerButton.Left) => State.WasPointerReleased(button);

    /// <summary>True while a gamepad is connected.</summary>
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>The gamepad's left stick, x right and y up.</summary>
    public static Vector2 GamepadStick => State.GamepadStick;

    /// <summary>True while the gamepad button is down.</summary>
    public static bool IsGamepadButtonHeld(GamepadButton button) => State.IsGamepadButtonHeld(button);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool WasGamepadButtonPressed(GamepadButton button) => State.WasGamepadButtonPressed(button);
}
