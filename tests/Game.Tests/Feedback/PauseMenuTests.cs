/*
 * Drives the pause menu of a running camp by keyboard, gamepad and mouse through the MenuHands
 * helpers, and checks focus, time and saving. Opening the menu sets the time scale to 0 and
 * closing it sets it back to 1, while frames go on being stepped so the menu can answer input.
 * Stepping back leaves one level at a time, from the settings to the main card and from there to
 * the camp. A camp needs a moment to start before the menu is opened, so the tests run it for half
 * a second first.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;
using CampKeeper.Game.Tests.Persistence;

namespace CampKeeper.Game.Tests.Feedback;

public class PauseMenuTests
{
    /// <summary>
    /// Looked up at each use, so after a reload the tests read the screen that is registered then,
    /// not one kept from the scene before.
    /// </summary>
    static PauseMenuUI Menu => UIManager.GetUIScreen<PauseMenuUI>();

    [Fact]
    public void Esc_stands_the_camp_still_behind_the_menu_and_saves_and_Esc_again_lets_it_run()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Tap(Key.F5);
        var countdown = camp.Game.waveTimer;
        // With the entry gone, finding it again below proves that opening the menu wrote a save.
        Prefs.DeleteKey(PlayerDataInstaller.saveKey);

        camp.Tap(Key.Escape);
        Assert.True(Menu.IsOpen);
        Assert.True(Prefs.HasKey(PlayerDataInstaller.saveKey));
        float left = countdown.left, time = Time.GameTime;
        // Longer than the countdown has left, as the 3.5 seconds below are enough to end it. If
        // time still ran behind the menu, the wave would start here.
        camp.Seconds(5f);
        Assert.Equal(left, countdown.left);
        Assert.Equal(time, Time.GameTime);
        Assert.Equal(GameStateType.Preparation, camp.Game.GameState);

        camp.Tap(Key.Escape);
        Assert.False(Menu.IsOpen);
        camp.Seconds(3.5f);
        Assert.Equal(GameStateType.Protection, camp.Game.GameState);
    }

    [Fact]
    public void The_sign_over_the_craft_machine_never_shows_over_the_open_menu()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.5f);
        camp.UnlockFixtures();
        camp.Tap(Key.Escape);

        // Copied while the menu is open, as the registry's contents change once it closes.
        var drawn = UIRegistry.Elements.ToArray().ToList();
        var sign = Scene.Current.FindFirst<CraftMachineComponent>()!.WeaponImage;
        // the menu's veil covers the whole window, so the sign gives way to it
        Assert.DoesNotContain(sign, drawn);
        camp.Tap(Key.Escape);
        // The sign is back as soon as the menu is gone, so it was the menu that hid it and not a
        // sign that was never up.
        Assert.Contains(sign, UIRegistry.Elements.ToArray());
    }

    [Fact]
    public void The_gamepad_opens_the_menu_walks_it_presses_and_steps_back_out()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);

        camp.Press(GamepadButton.Start);
        Assert.True(Menu.IsOpen);
        Assert.True(Menu.ResumeButton.Selected);
        Assert.True(Menu.ResumeButton.SelectionMark!.ActiveSelf);

        // Resume is the first button and Quit the last, so going up from Resume wraps round to
        // Quit.
        camp.Press(GamepadButton.DPadUp);
        Assert.True(Menu.QuitButton.Selected);
        camp.Engine.Host.Input.GamepadStick = new System.Numerics.Vector2(0, -1);
        // The stick is held down for two frames but moves the focus only one place, from Quit
        // round to Resume. It is then let go so that it does not mix with the pad presses that
        // follow.
        camp.Engine.Step(2);
        camp.Engine.Host.Input.GamepadStick = default;
        Assert.True(Menu.ResumeButton.Selected);
        camp.Press(GamepadButton.DPadDown);
        camp.Press(GamepadButton.FaceDown);
        Assert.True(Menu.ShowsSettings);
        Assert.True(Menu.Settings.SoundButton.Selected);

        // The first press leaves the settings for the main card, the second closes the menu.
        camp.Press(GamepadButton.FaceRight);
        Assert.True(Menu.IsOpen);
        Assert.False(Menu.ShowsSettings);
        camp.Press(GamepadButton.FaceRight);
        Assert.False(Menu.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void In_the_settings_the_focus_moves_to_the_button_that_lies_that_way_and_Esc_steps_back_to_the_menu()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);
        camp.Tap(Key.Down);
        camp.Tap(Key.Enter);
        Assert.True(Menu.ShowsSettings);
        // The settings card has a MenuNavigation of its own, apart from the main card's, so its
        // focus is read here.
        var settings = Menu.SettingsCard.GetComponent<MenuNavigation>()!;
        camp.Engine.Step();
        camp.Tap(Key.Down);
        Assert.Equal(Menu.Settings.HapticButton, settings.Selected);
        camp.Tap(Key.Down);
        Assert.Equal(Menu.FullscreenButton, settings.Selected);
        // at full volume the "+" takes no focus: down goes to the row's "-", and on to the text size's, past no row
        camp.Tap(Key.Down);
        Assert.Equal(Menu.VolumeDownButton, settings.Selected);
        camp.Tap(Key.Down);
        Assert.Equal(Menu.ScaleDownButton, settings.Selected);
        // a notch down first, so the volume's "+" takes the focus
        settings.Select(Menu.VolumeDownButton);
        // Enter presses the selected "-" and takes the volume from 100% to 90%, which makes the
        // "+" usable again.
        camp.Tap(Key.Enter);
        settings.Select(Menu.VolumeUpButton);

        // up from the volume's "+" goes to the fullscreen switch above it, not to the "-" beside it
        camp.Tap(Key.Up);
        Assert.Equal(Menu.FullscreenButton, settings.Selected);
        camp.Tap(Key.Down);
        Assert.Equal(Menu.VolumeUpButton, settings.Selected);
        camp.Tap(Key.Left);
        Assert.Equal(Menu.VolumeDownButton, settings.Selected);
        camp.Tap(Key.Right);
        Assert.Equal(Menu.VolumeUpButton, settings.Selected);
        // down the right-hand column to BACK, and round from BACK to the top
        camp.Tap(Key.Down);
        Assert.Equal(Menu.ScaleUpButton, settings.Selected);
        camp.Tap(Key.Down);
        Assert.Equal(Menu.VisitsButton, settings.Selected);
        camp.Tap(Key.Down);
        Assert.Equal(Menu.Settings.CloseButton, settings.Selected);
        camp.Tap(Key.Down);
        Assert.Equal(Menu.Settings.SoundButton, settings.Selected);

        camp.Tap(Key.Escape);
        Assert.True(Menu.IsOpen);
        Assert.False(Menu.ShowsSettings);
        // Leaving the settings must not start the camp: the menu is still open and time still
        // stands.
        Assert.Equal(0f, Time.TimeScale);
        // back on the menu, the focus is on the button that opened the settings
        Assert.Equal(Menu.SettingsButton, Menu.MainCard.GetComponent<MenuNavigation>()!.Selected);
        camp.Tap(Key.Escape);
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void The_mouse_moves_the_focus_and_its_clicks_work_the_menu_through_to_quitting()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);

        camp.Click(Menu.SettingsButton);
        Assert.True(Menu.ShowsSettings);
        camp.Click(Menu.Settings.CloseButton);
        Assert.True(Menu.SettingsButton.IsActiveAndEnabled);
        camp.Click(Menu.ResumeButton);
        Assert.False(Menu.IsOpen);
        Assert.Equal(1f, Time.TimeScale);

        camp.Tap(Key.Escape);
        // The click both moves the focus to the button and presses it. Quitting shows as a request
        // on the host, so the test can go on and read it.
        camp.Click(Menu.QuitButton);
        Assert.True(Menu.QuitButton.Selected);
        Assert.True(camp.Engine.Host.QuitRequested);
    }

    [Fact]
    public void The_link_button_opens_the_projects_page_through_the_link_opener()
    {
        using var camp = new CampRun();
        var opened = new List<string>();
        // Stands in for opening a browser: the address is only collected. It has to be in place
        // before the button is clicked.
        camp.Engine.Host.Links = new LinkOpener((_, address) => opened.Add(address));
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);

        var link = Scene.Current.FindAll<OpenURLButtonComponent>().Single();
        camp.Click(link.GameObject.GetComponent<Button>()!);

        // Exactly one address for one click, and the same one the button holds.
        Assert.Equal([link.Url], opened);
        Assert.StartsWith("https://", link.Url);
    }

    [Fact]
    public void A_reload_from_behind_the_menu_starts_the_next_camp_running()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);
        // Pressed while the menu has the time scale at 0. The time scale is static and outlives
        // the scene, so the new camp would stand still if nothing put it back to 1.
        camp.Tap(CheatsSystem.LastWaveKey);
        camp.Seconds(0.5f);

        Assert.False(Menu.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Enter_and_the_pads_A_press_the_won_days_and_the_death_screens_buttons_but_never_through_the_pause_menu()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        SaveFlowTests.WinWave(camp);
        camp.Seconds(0.5f);

        // the pause menu is in front: Enter resumes and the won day's panel stays up
        camp.Tap(Key.Escape);
        camp.Tap(Key.Enter);
        Assert.False(Menu.IsOpen);
        // Still completed with no day counted: the Enter that closed the menu did not reach the
        // panel behind it as well.
        Assert.Equal((WaveTimerState.Completed, 0), (camp.Game.waveTimerState, camp.Game.waveCompleted));
        // With the menu out of the way, the same key now presses the panel's button and the count
        // of won days goes from 0 to 1.
        camp.Tap(Key.Enter);
        Assert.Equal((WaveTimerState.OnTimer, 1), (camp.Game.waveTimerState, camp.Game.waveCompleted));

        var death = SaveFlowTests.Die(camp);
        Assert.True(death.AcceptButton.Selected);
        camp.Press(GamepadButton.FaceDown);
        Assert.False(camp.Game.playerDead);
        // The restart keeps the day already won and does not go back to the first.
        Assert.Equal(1, camp.Game.waveCompleted);
    }
}
