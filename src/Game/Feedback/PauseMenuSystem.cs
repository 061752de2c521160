using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Esc or the gamepad's start button pauses the camp behind the pause menu and opens it; either again, or resume,
/// closes it. While it shows, game time stands still; opening it saves the run as losing focus does.
/// The gamepad's right face button steps back: from the settings or the controls to the menu, from the menu to the
/// game; Esc steps back from the settings or the controls to the menu too. Either, with the new camp's question
/// open (over the menu or the death screen), answers it KEEP PLAYING.
/// </summary>
public sealed class PauseMenuSystem : GameSystemWithScreen<PauseMenuUI>
{
    bool paused;
    NewCampUI question = null!; // fetched at game start

    /// <summary>True while the menu holds the game.</summary>
    public bool IsPaused => paused;

    /// <inheritdoc/>
    public override void OnInit()
    {
        screen.ResumeButton.OnClick.AddListener(Resume);
        screen.SettingsButton.OnClick.AddListener(screen.ShowSettings);
        screen.Settings.CloseButton.OnClick.AddListener(screen.BackToMain);
        screen.ControlsButton.OnClick.AddListener(screen.ShowControls);
        screen.ControlsBackButton.OnClick.AddListener(screen.BackToMain);
        screen.QuitButton.OnClick.AddListener(Application.Quit);
    }

    /// <inheritdoc/>
    public override void OnGameStart() => question = GetScreen<NewCampUI>();

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        // the pause key, Esc unless the player bound another; a key being bound in the controls card is not a press
        bool escape = !screen.Controls.Listening && Input.WasKeyPressed(KeyBindings.Of(KeyAction.Pause));
        if (question.IsOpen && (escape || Input.WasGamepadButtonPressed(GamepadButton.FaceRight)))
        {
            question.Close();
            return;
        }
        bool inCard = screen.ShowsSettings || screen.ShowsControls;
        if (escape && paused && inCard) screen.BackToMain();
        else if (escape || Input.WasGamepadButtonPressed(GamepadButton.Start))
        {
            if (paused) Resume();
            else Pause();
        }
        else if (paused && Input.WasGamepadButtonPressed(GamepadButton.FaceRight))
        {
            if (inCard) screen.BackToMain();
            else Resume();
        }
    }

    /// <summary>Stops game time, opens the menu and saves the run.</summary>
    public void Pause()
    {
        if (paused) return;
        paused = true;
        Time.TimeScale = 0f;
        screen.BestDayLabel.Value = DeathScreen.BestDayText(BestDayRecord.Read());
        screen.Open();
        Bootstrap.Current.SaveGame();
    }

    /// <summary>Closes the menu and lets game time run again.</summary>
    public void Resume()
    {
        if (!paused) return;
        paused = false;
        screen.Close();
        Time.TimeScale = 1f;
    }

    // a reload from behind the menu (the last-wave key) must not leave the next camp standing still
    protected override void OnDisable()
    {
        if (paused) Time.TimeScale = 1f;
        paused = false;
    }
}
