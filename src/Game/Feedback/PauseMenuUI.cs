using System.Diagnostics.CodeAnalysis;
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
    GameObject mainCard;
    GameObject settingsCard;
    Button resumeButton;
    Button settingsButton;
    Button quitButton;
    Button newCampButton;
    Text bestDayLabel;
    SettingsUI settings;
    Button fullscreenButton;
    Text fullscreenLabel;
    Button volumeDownButton;
    Button volumeUpButton;
    Text volumeLabel;
    GameObject controlsCard;

    /// <summary>The card with the menu's main buttons.</summary>
    public required GameObject MainCard { get => mainCard; [MemberNotNull(nameof(mainCard))] init => mainCard = value; }

    /// <summary>The card with the settings; it carries the <see cref="Settings"/> panel.</summary>
    public required GameObject SettingsCard { get => settingsCard; [MemberNotNull(nameof(settingsCard))] init => settingsCard = value; }

    /// <summary>Closes the menu and lets the game run on.</summary>
    public required Button ResumeButton { get => resumeButton; [MemberNotNull(nameof(resumeButton))] init => resumeButton = value; }

    /// <summary>Shows the settings card.</summary>
    public required Button SettingsButton { get => settingsButton; [MemberNotNull(nameof(settingsButton))] init => settingsButton = value; }

    /// <summary>Quits the game (it saves on the way out).</summary>
    public required Button QuitButton { get => quitButton; [MemberNotNull(nameof(quitButton))] init => quitButton = value; }

    /// <summary>Asks whether to start a new camp.</summary>
    public required Button NewCampButton { get => newCampButton; [MemberNotNull(nameof(newCampButton))] init => newCampButton = value; }

    /// <summary>The best day on record.</summary>
    public required Text BestDayLabel { get => bestDayLabel; [MemberNotNull(nameof(bestDayLabel))] init => bestDayLabel = value; }

    /// <summary>The sound and vibration switches; its close button goes back to the main card.</summary>
    public required SettingsUI Settings { get => settings; [MemberNotNull(nameof(settings))] init => settings = value; }

    /// <summary>Turns fullscreen on and off.</summary>
    public required Button FullscreenButton { get => fullscreenButton; [MemberNotNull(nameof(fullscreenButton))] init => fullscreenButton = value; }

    /// <summary>"ON" or "OFF" on the fullscreen button.</summary>
    public required Text FullscreenLabel { get => fullscreenLabel; [MemberNotNull(nameof(fullscreenLabel))] init => fullscreenLabel = value; }

    /// <summary>Turns the master volume down a step.</summary>
    public required Button VolumeDownButton { get => volumeDownButton; [MemberNotNull(nameof(volumeDownButton))] init => volumeDownButton = value; }

    /// <summary>Turns the master volume up a step.</summary>
    public required Button VolumeUpButton { get => volumeUpButton; [MemberNotNull(nameof(volumeUpButton))] init => volumeUpButton = value; }

    /// <summary>The master volume in percent.</summary>
    public required Text VolumeLabel { get => volumeLabel; [MemberNotNull(nameof(volumeLabel))] init => volumeLabel = value; }

    /// <summary>Makes text and interface a step smaller.</summary>
    public required Button ScaleDownButton { get; init; }

    /// <summary>Makes text and interface a step larger.</summary>
    public required Button ScaleUpButton { get; init; }

    /// <summary>The text and interface scale in percent.</summary>
    public required Text ScaleLabel { get; init; }

    /// <summary>Turns the camera's visits to new buildings and the gate on and off.</summary>
    public required Button VisitsButton { get; init; }

    /// <summary>"ON" or "OFF" on the visits button.</summary>
    public required Text VisitsLabel { get; init; }

    /// <summary>Shows the controls card.</summary>
    public required Button ControlsButton { get; init; }

    /// <summary>The card listing the keys, the mouse and the gamepad.</summary>
    public required GameObject ControlsCard { get => controlsCard; [MemberNotNull(nameof(controlsCard))] init => controlsCard = value; }

    /// <summary>The controls card's key buttons.</summary>
    public required ControlsUI Controls { get; init; }

    /// <summary>Goes back from the controls card to the main card.</summary>
    public required Button ControlsBackButton { get; init; }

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
