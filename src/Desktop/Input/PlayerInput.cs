using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Input;

/// <summary>
/// Hands the engine's input to its UI and joysticks once per frame, before the step. A press that starts on the
/// UI belongs to the UI (buttons click); any other press starts the floating stick.
/// </summary>
internal sealed class PlayerInput
{
    Joystick? dragged;

    /// <summary>Routes the pointer, the movement keys and the gamepad stick; call after the devices were read.</summary>
    public void Route()
    {
        var pointer = Engine.Input.PointerPosition;
        bool held = Engine.Input.IsPointerHeld();
        bool overUi = UIInput.Pointer(pointer, held);
        var joysticks = UIRegistry.Joysticks;

        if (dragged != null && (!held || !dragged.IsActiveAndEnabled))
        {
            dragged.PointerUp();
            dragged = null;
        }
        if (Engine.Input.WasPointerPressed() && !overUi)
        {
            for (int i = joysticks.Length - 1; i >= 0 && dragged == null; i--)
                if (joysticks[i].PointerDown(pointer)) dragged = joysticks[i];
        }
        dragged?.PointerDrag(pointer);

        var keys = KeyboardAxis();
        var pad = Engine.Input.GamepadStick;
        foreach (var joystick in joysticks)
        {
            joystick.SetKeyboardAxis(keys);
            joystick.SetGamepadAxis(pad);
        }
    }

    static Vector2 KeyboardAxis()
    {
        float x = Axis(KeyAction.WalkRight, Key.Right) - Axis(KeyAction.WalkLeft, Key.Left);
        float y = Axis(KeyAction.WalkUp, Key.Up) - Axis(KeyAction.WalkDown, Key.Down);
        return new Vector2(x, y);
    }

    // the bound key or the arrow
    static float Axis(KeyAction walk, Key arrow) => Engine.Input.IsKeyHeld(KeyBindings.Of(walk)) || Engine.Input.IsKeyHeld(arrow) ? 1f : 0f;
}
