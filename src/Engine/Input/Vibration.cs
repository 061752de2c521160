namespace CampKeeper.Engine;

/// <summary>The running engine's vibration, for game code (see <see cref="VibrationService"/>).</summary>
public static class Vibration
{
    static VibrationService Service => EngineHost.Current.Vibration;

    /// <summary>The switch: false drops every shake.</summary>
    public static bool Enabled
    {
        get => Service.Enabled;
        set => Service.Enabled = value;
    }

    /// <summary>Shakes the player's device at a strength (0..1) for a time.</summary>
    public static void Vibrate(float strength, float seconds) => Service.Vibrate(strength, seconds);
}
