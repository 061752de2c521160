using CampKeeper.Desktop.Hosting;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Input;

/// <summary>
/// Shakes the first gamepad through Raylib's gamepad vibration. Builds of the window library that cannot vibrate
/// say so with a warning on the first shake; from then on the shakes stop there, with one line of our own.
/// </summary>
internal sealed class GamepadRumble : IVibrationDevice
{
    const int Gamepad = 0;

    bool unsupported;

    public void Vibrate(float strength, float seconds)
    {
        if (unsupported || !Raylib.IsGamepadAvailable(Gamepad)) return;
        int warnings = RaylibLog.Warnings;
        Raylib.SetGamepadVibration(Gamepad, strength, strength, seconds);
        if (RaylibLog.Warnings == warnings) return;
        unsupported = true;
        Log.Warning("Gamepad vibration is not available in this build of the window library: the gamepad will not shake");
    }
}
