using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The pause menu: a veil over the camp with the main card (resume, settings, controls, the project's page, a new
/// camp, quit, and the best day on record; its corner names the game's version), the settings card (sound, vibration,
/// fullscreen, master volume, text size, camera visits, back) or the controls card. Only the pause handling opens and
/// closes it.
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
    GameObject controlsCard = null!;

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

    /// <summary>Makes text and interface a step smaller.</summary>
    public Button ScaleDownButton { get; init; } = null!;

    /// <summary>Makes text and interface a step larger.</summary>
    public Button ScaleUpButton { get; init; } = null!;

    /// <summary>The text and interface scale in percent.</summary>
    public Text ScaleLabel { get; init; } = null!;

    /// <summary>Turns the camera's visits to new buildings and the gate on and off.</summary>
    public Button VisitsButton { get; init; } = null!;

    /// <summary>"ON" or "OFF" on the visits button.</summary>
    public Text VisitsLabel { get; init; } = null!;

    /// <summary>Shows the controls card.</summary>
    public Button ControlsButton { get; init; } = null!;

    /// <summary>The card listing the keys, the mouse and the gamepad.</summary>
    public GameObject ControlsCard { get => controlsCard; init => controlsCard = value; }

    /// <summary>The controls card's key buttons.</summary>
    public ControlsUI Controls { get; init; } = null!;

    /// <summary>Goes back from the controls card to the main card.</summary>
    public Button ControlsBackButton { get; init; } = null!;

    /// <summary>True while the menu shows.</summary>
    public bool IsOpen => Screen.ActiveSelf;

    /// <summary>True while the settings card shows.</summary>
    public bool ShowsSettings => IsOpen && settingsCard.ActiveSelf;

    /// <summary>True while the controls card shows.</summary>
    public bool ShowsControls => IsOpen && controlsCard.ActiveSelf;

    /// <summary>Shows the menu on its main card.</summary>
    public override void Open()
    {
        ShowMain();
        base.Open();
    }

    /// <summary>Shows the main card.</summary>
    public void ShowMain() => Show(mainCard);

    /// <summary>Steps back from the settings or the controls to the main card, the focus on the button that opened the card.</summary>
    public void BackToMain()
    {
        var opener = ShowsControls ? ControlsButton : settingsButton;
        ShowMain();
        mainCard.GetRequiredComponent<MenuNavigation>().Select(opener);
    }

    /// <summary>Shows the settings card.</summary>
    public void ShowSettings() => Show(settingsCard);

    /// <summary>Shows the controls card.</summary>
    public void ShowControls() => Show(controlsCard);

    void Show(GameObject card)
    {
        // the one going first, so two menus are never live at once
        foreach (var other in (ReadOnlySpan<GameObject>)[mainCard, settingsCard, controlsCard])
            if (other != card) other.SetActive(false);
        card.SetActive(true);
    }
}
