using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Input;

/// <summary>Reads the keyboard, the mouse and the first gamepad into the engine's input state once per frame.</summary>
internal static class DeviceReader
{
    const int Gamepad = 0;
    const float GamepadDeadZone = 0.15f;

    /// <summary>Copies what the devices report now into <paramref name="input"/>; call before stepping the frame.</summary>
    public static void Feed(InputState input)
    {
        foreach (var (key, raylib) in KeyMap.Keys) input.SetKey(key, Raylib.IsKeyDown(raylib));

        input.PointerPosition = Raylib.GetMousePosition();
        input.SetPointerButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));

        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        input.GamepadConnected = pad;
        input.GamepadStick = pad ? Stick() : Vector2.Zero;
        foreach (var (button, raylib) in KeyMap.GamepadButtons)
            input.SetGamepadButton(button, pad && Raylib.IsGamepadButtonDown(Gamepad, raylib));
    }

    static Vector2 Stick()
    {
        // the pad reports y growing downward; the engine's up is positive
        var axis = new Vector2(
            Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        return axis.Length() < GamepadDeadZone ? Vector2.Zero : axis;
    }
}
