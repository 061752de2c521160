using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Feedback;

/// <summary>A player's hands on the running camp: keys and pad buttons for a frame, mouse clicks on buttons.</summary>
internal static class MenuHands
{
    /// <summary>Taps a key and lets one frame see it.</summary>
    public static void Tap(this CampRun camp, Key key)
    {
        camp.Engine.Host.Input.TapKey(key);
        camp.Engine.Step();
    }

    /// <summary>Presses a gamepad button for one frame and lets it go in the next.</summary>
    public static void Press(this CampRun camp, GamepadButton button)
    {
        var input = camp.Engine.Host.Input;
        input.SetGamepadButton(button, true);
        camp.Engine.Step();
        input.SetGamepadButton(button, false);
        camp.Engine.Step();
    }

    /// <summary>Moves the mouse onto the button's middle, presses it for one frame and lets it go in the next, which clicks.</summary>
    public static void Click(this CampRun camp, Button button)
    {
        var box = button.GameObject.GetComponent<Image>()!.GetScreenRect();
        var mouse = camp.Engine.Host.Input;
        mouse.PointerPosition = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        mouse.SetPointerButton(PointerButton.Left, true);
        camp.Engine.Step();
        mouse.SetPointerButton(PointerButton.Left, false);
        camp.Engine.Step();
    }
}
