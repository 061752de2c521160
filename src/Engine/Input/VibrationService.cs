namespace CampKeeper.Engine;

/// <summary>
/// The engine's vibration: short shakes of the player's device, with a switch that turns them all off.
/// Without a <see cref="Device"/> (headless, no gamepad support) nothing shakes.
/// </summary>
public sealed class VibrationService
{
    /// <summary>Where the shakes go; null for none.</summary>
    public IVibrationDevice? Device { get; set; }

    /// <summary>The switch: false drops every shake.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Shakes at <paramref name="strength"/> (clamped to 0..1) for <paramref name="seconds"/>.</summary>
    public void Vibrate(float strength, float seconds)
    {
        if (!Enabled || Device == null || !(strength > 0f) || !(seconds > 0f)) return;
        Device.Vibrate(Math.Min(strength, 1f), seconds);
    }
}
