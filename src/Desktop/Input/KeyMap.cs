using CampKeeper.Engine;
using Raylib_cs;
using GamepadButton = CampKeeper.Engine.GamepadButton;

namespace CampKeeper.Desktop.Input;

/// <summary>The window library's codes for the engine's keys and gamepad buttons.</summary>
internal static class KeyMap
{
    static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>Every engine key with its Raylib key, in the engine's order.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys =
        Enum.GetValues<Key>().Select(key => (key, ToRaylib(key))).ToArray();

    /// <summary>Every engine gamepad button with its Raylib button.</summary>
    public static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] GamepadButtons =
    [
        (GamepadButton.FaceDown, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.FaceRight, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.FaceLeft, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.FaceUp, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    /// <summary>The Raylib key of an engine key: the same name, digits spelled out.</summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        string name = key.ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal)) name = DigitNames[name[^1] - '0'];
        return Enum.Parse<KeyboardKey>(name);
    }
}
