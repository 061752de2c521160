using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The player's two switches, sound and vibration, each kept as an integer entry of its own in storage (1 on, 0 off),
/// apart from the saved game. A missing entry counts as on, so a first start has both on.
/// </summary>
public sealed class SettingsData
{
    /// <summary>Storage key of the sound switch.</summary>
    internal const string _soundKey = "game.sound.state";

    /// <summary>Storage key of the vibration switch.</summary>
    internal const string _hapticKey = "game.haptic.state";

    /// <summary>Reads both switches from storage.</summary>
    public SettingsData()
    {
        SoundState = Read(_soundKey);
        HapticState = Read(_hapticKey);
    }

    /// <summary>True while the sound is on.</summary>
    public bool SoundState { get; private set; }

    /// <summary>True while vibration is on.</summary>
    public bool HapticState { get; private set; }

    /// <summary>Turns the sound switch over and stores it.</summary>
    public void SwitchSound()
    {
        SoundState = !SoundState;
        SaveSound();
    }

    /// <summary>Turns the vibration switch over and stores it.</summary>
    public void SwitchHaptic()
    {
        HapticState = !HapticState;
        SaveHaptic();
    }

    /// <summary>Stores the sound switch.</summary>
    public void SaveSound() => Prefs.SetInt(_soundKey, SoundState ? 1 : 0);

    /// <summary>Stores the vibration switch.</summary>
    public void SaveHaptic() => Prefs.SetInt(_hapticKey, HapticState ? 1 : 0);

    // only a stored 0 is off: an entry edited to anything else does not silence the game by surprise
    static bool Read(string key) => Prefs.GetInt(key, 1) != 0;
}
