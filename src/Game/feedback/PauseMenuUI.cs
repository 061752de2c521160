using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The pause menu: a veil over the camp with the main card (resume, settings, the project's page, a new camp, quit,
/// and the best day on record; its corner names the game's version) or the settings card (sound, vibration,
/// fullscreen, master volume, back). Only the pause handling opens and closes it.
/// </summary>
public sealed class PauseMenuUI : UIScreen
{
    GameObject mainCard = null!;
    GameObject settingsCard = null!;
    Button resumeButton = null!;
    Button settingsButton = null!;
    Button quitButton = null!;
    Button newCampButton = null!;
    Text bestDayLabel = null!;
    SettingsUI settings = null!;
    Button fullscreenButton = null!;
    Text fullscreenLabel = null!;
    Button volumeDownButton = null!;
    Button volumeUpButton = null!;
    Text volumeLabel = null!;

    /// <summary>The card with the menu's main buttons.</summary>
    public GameObject MainCard { get => mainCard; init => mainCard = value; }

    /// <summary>The card with the settings; it carries the <see cref="Settings"/> panel.</summary>
    public GameObject SettingsCard { get => settingsCard; init => settingsCard = value; }

    /// <summary>Closes the menu and lets the game run on.</summary>
    public Button ResumeButton { get => resumeButton; init => resumeButton = value; }

    /// <summary>Shows the settings card.</summary>
    public Button SettingsButton { get => settingsButton; init => settingsButton = value; }

    /// <summary>Quits the game (it saves on the way out).</summary>
    public Button QuitButton { get => quitButton; init => quitButton = value; }

    /// <summary>Asks whether to start a new camp.</summary>
    public Button NewCampButton { get => newCampButton; init => newCampButton = value; }

    /// <summary>The best day on record.</summary>
    public Text BestDayLabel { get => bestDayLabel; init => bestDayLabel = value; }

    /// <summary>The sound and vibration switches; its close button goes back to the main card.</summary>
    public SettingsUI Settings { get => settings; init => settings = value; }

    /// <summary>Turns fullscreen on and off.</summary>
    public Button FullscreenButton { get => fullscreenButton; init => fullscreenButton = value; }

    /// <summary>"ON" or "OFF" on the fullscreen button.</summary>
    public Text FullscreenLabel { get => fullscreenLabel; init => fullscreenLabel = value; }

    /// <summary>Turns the master volume down a step.</summary>
    public Button VolumeDownButton { get => volumeDownButton; init => volumeDownButton = value; }

    /// <summary>Turns the master volume up a step.</summary>
    public Button VolumeUpButton { get => volumeUpButton; init => volumeUpButton = value; }

    /// <summary>The master volume in percent.</summary>
    public Text VolumeLabel { get => volumeLabel; init => volumeLabel = value; }

    /// <summary>True while the menu shows.</summary>
    public bool IsOpen => Screen.ActiveSelf;

    /// <summary>True while the settings card shows.</summary>
    public bool ShowsSettings => IsOpen && settingsCard.ActiveSelf;

    /// <summary>Shows the menu on its main card.</summary>
    public override void Open()
    {
        ShowMain();
        base.Open();
    }

    /// <summary>Shows the main card.</summary>
    public void ShowMain()
    {
        settingsCard.SetActive(false);
        mainCard.SetActive(true);
    }

    /// <summary>Shows the settings card.</summary>
    public void ShowSettings()
    {
        mainCard.SetActive(false);
        settingsCard.SetActive(true);
    }
}
