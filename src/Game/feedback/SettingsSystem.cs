using System.Globalization;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Makes the player's settings real: the sound switch mutes the game's sound, the vibration switch the gamepad's
/// rumble (both as stored, from the start of the run), the master volume steps by a tenth and is stored under
/// <see cref="VolumeKey"/>, and the fullscreen button follows and turns the window's fullscreen.
/// </summary>
public sealed class SettingsSystem : GameSystemWithScreen<PauseMenuUI>
{
    /// <summary>Storage key of the master volume, a percentage in tens.</summary>
    public const string VolumeKey = "game.sound.volume";

    const int VolumeStep = 10;

    int volume;
    bool shownFullScreen;

    /// <inheritdoc/>
    public override void OnInit()
    {
        var stored = new SettingsData();
        // a run started with --mute stays muted until the player turns the sound on
        if (!stored.SoundState) Audio.Muted = true;
        Vibration.Enabled = stored.HapticState;
        screen.Settings.OnSoundStateChanged += on => Audio.Muted = !on;
        screen.Settings.OnHapticStateChanged += on => Vibration.Enabled = on;

        SetVolume(Prefs.GetInt(VolumeKey, 100), store: false);
        screen.VolumeDownButton.OnClick.AddListener(() => SetVolume(volume - VolumeStep, store: true));
        screen.VolumeUpButton.OnClick.AddListener(() => SetVolume(volume + VolumeStep, store: true));

        screen.FullscreenButton.OnClick.AddListener(() => Screen.FullScreen = !Screen.FullScreen);
        ShowFullScreen();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        // F11 turns it too; the label follows without building a string every frame
        if (Screen.FullScreen != shownFullScreen) ShowFullScreen();
    }

    void SetVolume(int percent, bool store)
    {
        volume = Math.Clamp((percent + VolumeStep / 2) / VolumeStep * VolumeStep, 0, 100);
        Audio.MasterVolume = volume / 100f;
        screen.VolumeLabel.Value = volume.ToString(CultureInfo.InvariantCulture) + "%";
        screen.VolumeDownButton.Interactable = volume > 0;
        screen.VolumeUpButton.Interactable = volume < 100;
        if (store) Prefs.SetInt(VolumeKey, volume);
    }

    void ShowFullScreen()
    {
        shownFullScreen = Screen.FullScreen;
        screen.FullscreenLabel.Value = shownFullScreen ? "ON" : "OFF";
    }
}
