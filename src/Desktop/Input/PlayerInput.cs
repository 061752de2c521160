using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Input;

/// <summary>
/// Feeds the mouse, the keys and a gamepad into the engine's UI and joysticks once per frame.
/// A press that starts on the UI belongs to the UI (buttons click); any other press starts the floating stick.
/// </summary>
internal sealed class PlayerInput
{
    const int Gamepad = 0;
    const float GamepadDeadZone = 0.15f;

    Joystick? dragged;

    /// <summary>Reads the devices and hands the state to the engine; call before stepping the frame.</summary>
    public void Feed()
    {
        var pointer = Raylib.GetMousePosition();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool overUi = UIInput.Pointer(pointer, held);
        var joysticks = UIRegistry.Joysticks;

        if (dragged != null && (!held || !dragged.IsActiveAndEnabled))
        {
            dragged.PointerUp();
            dragged = null;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !overUi)
        {
            for (int i = joysticks.Length - 1; i >= 0 && dragged == null; i--)
                if (joysticks[i].PointerDown(pointer)) dragged = joysticks[i];
        }
        dragged?.PointerDrag(pointer);

        var keys = KeyboardAxis();
        var pad = PadAxis();
        foreach (var joystick in joysticks)
        {
            joystick.SetKeyboardAxis(keys);
            joystick.SetGamepadAxis(pad);
        }
    }

    static Vector2 KeyboardAxis()
    {
        float x = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        float y = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        return new Vector2(x, y);
    }

    static float Axis(KeyboardKey letter, KeyboardKey arrow) =>
        Raylib.IsKeyDown(letter) || Raylib.IsKeyDown(arrow) ? 1f : 0f;

    static Vector2 PadAxis()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return Vector2.Zero;
        // the pad reports y growing downward; the joystick's up is positive
        var axis = new Vector2(
            Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        return axis.Length() < GamepadDeadZone ? Vector2.Zero : axis;
    }
}
