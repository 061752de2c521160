namespace CampKeeper.Engine;

/// <summary>The platform's rumble motors behind <see cref="VibrationService"/>; a device never throws.</summary>
public interface IVibrationDevice
{
    /// <summary>Shakes at <paramref name="strength"/> (0..1) for <paramref name="seconds"/>, in place of a shake still running.</summary>
    void Vibrate(float strength, float seconds);
}
