using System.Globalization;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Makes the player's settings real: the sound switch mutes the game's sound, the vibration switch the gamepad's
/// rumble (both as stored, from the start of the run), the master volume steps by a tenth and is stored under
/// <see cref="VolumeKey"/>, the text and interface scale steps by a quarter between 75% and 150% under
/// <see cref="ScaleKey"/>, the camera's visits turn on and off under <see cref="VisitsKey"/>, and the fullscreen
/// button follows and turns the window's fullscreen. Each setting is one entry of its own in storage.
/// </summary>
public sealed class SettingsSystem : GameSystemWithScreen<PauseMenuUI>
{
    /// <summary>Storage key of the master volume, a percentage in tens.</summary>
    public const string VolumeKey = "game.sound.volume";

    /// <summary>Storage key of the text and interface scale, a percentage.</summary>
    public const string ScaleKey = "game.ui.scale";

    /// <summary>Storage key of the camera's visits (1 on, 0 off; missing means on).</summary>
    public const string VisitsKey = "game.camera.visits";

    const int VolumeStep = 10, ScaleStep = 25, LeastScale = 75, MostScale = 150;

    int volume, scale;
    bool visits;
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

        SetScale(Prefs.GetInt(ScaleKey, 100), store: false);
        screen.ScaleDownButton.OnClick.AddListener(() => SetScale(scale - ScaleStep, store: true));
        screen.ScaleUpButton.OnClick.AddListener(() => SetScale(scale + ScaleStep, store: true));

        KeyBindingSettings.Load();
        SetVisits(Prefs.GetInt(VisitsKey, 1) != 0, store: false);
        screen.VisitsButton.OnClick.AddListener(() => SetVisits(!visits, store: true));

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

    void SetScale(int percent, bool store)
    {
        scale = Math.Clamp((percent + ScaleStep / 2) / ScaleStep * ScaleStep, LeastScale, MostScale);
        Screen.InterfaceScale = scale / 100f;
        screen.ScaleLabel.Value = scale.ToString(CultureInfo.InvariantCulture) + "%";
        screen.ScaleDownButton.Interactable = scale > LeastScale;
        screen.ScaleUpButton.Interactable = scale < MostScale;
        if (store) Prefs.SetInt(ScaleKey, scale);
    }

    void SetVisits(bool on, bool store)
    {
        visits = on;
        if (game.camera != null) game.camera.Visits = on;
        screen.VisitsLabel.Value = on ? "ON" : "OFF";
        if (store) Prefs.SetInt(VisitsKey, on ? 1 : 0);
    }

    void ShowFullScreen()
    {
        shownFullScreen = Screen.FullScreen;
        screen.FullscreenLabel.Value = shownFullScreen ? "ON" : "OFF";
    }
}
