using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Hands the player's devices, as fed before the frame, to the UI and the on-screen sticks; the engine does it as a
/// step begins, so the window, the tests and the computer player reach the game by the same path. A press that starts
/// on the UI belongs to the UI (buttons click); any other press starts the floating stick. The walking keys (as bound,
/// or the arrows) and the gamepad's stick lean every stick.
/// </summary>
internal sealed class PlayerInput(InputState devices)
{
    Joystick? dragged;

    /// <summary>Routes the pointer, the walking keys and the gamepad's stick.</summary>
    public void Route()
    {
        var pointer = devices.PointerPosition;
        bool held = devices.IsPointerHeld(PointerButton.Left);
        bool overUi = UIInput.Pointer(pointer, held);
        var joysticks = UIRegistry.Joysticks;

        if (dragged != null && (!held || !dragged.IsActiveAndEnabled))
        {
            dragged.PointerUp();
            dragged = null;
        }
        if (devices.WasPointerPressed(PointerButton.Left) && !overUi)
        {
            for (int i = joysticks.Length - 1; i >= 0 && dragged == null; i--)
                if (joysticks[i].PointerDown(pointer)) dragged = joysticks[i];
        }
        dragged?.PointerDrag(pointer);

        var keys = KeyboardAxis();
        var pad = devices.GamepadStick;
        foreach (var joystick in joysticks)
        {
            joystick.SetKeyboardAxis(keys);
            joystick.SetGamepadAxis(pad);
        }
    }

    Vector2 KeyboardAxis()
    {
        float x = Axis(KeyAction.WalkRight, Key.Right) - Axis(KeyAction.WalkLeft, Key.Left);
        float y = Axis(KeyAction.WalkUp, Key.Up) - Axis(KeyAction.WalkDown, Key.Down);
        return new Vector2(x, y);
    }

    // the bound key or the arrow
    float Axis(KeyAction walk, Key arrow) => devices.IsKeyHeld(KeyBindings.Of(walk)) || devices.IsKeyHeld(arrow) ? 1f : 0f;
}
