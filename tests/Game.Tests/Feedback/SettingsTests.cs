/*
 * Works the settings and controls cards of the pause menu as a player would, and checks each
 * change in three places: the button or label, the engine's own state, and the stored preference.
 * To show that a setting lasts, a test calls Relaunch and reads it again in the next run. The menu
 * has to be opened anew after a relaunch, and Esc opens it only when it is closed.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Feedback;

public class SettingsTests
{
    static PauseMenuUI Menu => UIManager.GetUIScreen<PauseMenuUI>();

    /// <summary>
    /// Opens the menu with Esc and goes on to the settings by mouse. The menu must be closed when
    /// this is called, since Esc would otherwise close it. It also works after a relaunch, as Menu
    /// is looked up again.
    /// </summary>
    static SettingsUI OpenSettings(CampRun camp)
    {
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);
        camp.Click(Menu.SettingsButton);
        return Menu.Settings;
    }

    static string? Icon(Button button) => button.GameObject.GetComponent<Image>()!.Sprite;

    [Fact]
    public void A_first_start_has_both_switches_on_and_sound_switched_twice_is_stored_on_again()
    {
        using var camp = new CampRun();
        var settings = OpenSettings(camp);
        Assert.True(settings.SoundState);
        Assert.True(settings.HapticState);
        Assert.Equal(Icons.SoundOn, Icon(settings.SoundButton));
        Assert.Equal(Icons.VibrationOn, Icon(settings.HapticButton));

        camp.Click(settings.SoundButton);
        // The stored number, the engine's mute and the icon have to change together on each click.
        Assert.Equal(0, Prefs.GetInt(SettingsData._soundKey));
        Assert.True(Audio.Muted);
        Assert.Equal(Icons.SoundOff, Icon(settings.SoundButton));

        camp.Click(settings.SoundButton);
        Assert.Equal(1, Prefs.GetInt(SettingsData._soundKey));
        Assert.False(Audio.Muted);
        Assert.Equal(Icons.SoundOn, Icon(settings.SoundButton));
    }

    [Fact]
    public void Switches_and_volume_set_in_one_run_hold_in_the_next_apart_from_the_saved_game()
    {
        using var camp = new CampRun();
        var settings = OpenSettings(camp);
        camp.Click(settings.SoundButton);
        camp.Click(settings.HapticButton);
        // Three steps of a tenth down from full volume: 1.0, 0.9, 0.8, 0.7. The comparison rounds
        // to three decimals because steps in float need not land exactly on 0.7.
        for (int i = 0; i < 3; i++) camp.Click(Menu.VolumeDownButton);
        Assert.False(Vibration.Enabled);
        Assert.Equal(0.7f, Audio.MasterVolume, 3);
        Assert.Equal("70%", Menu.VolumeLabel.Value);

        // The settings lie under keys of their own, so dropping the saved game's entry must not
        // take them along.
        Prefs.DeleteKey(PlayerDataInstaller.saveKey);
        camp.Relaunch();
        camp.Seconds(0.5f);

        Assert.True(Audio.Muted);
        Assert.False(Vibration.Enabled);
        Assert.Equal(0.7f, Audio.MasterVolume, 3);
        Assert.Equal(Icons.SoundOff, Icon(OpenSettings(camp).SoundButton));
        Assert.Equal(Icons.VibrationOff, Icon(Menu.Settings.HapticButton));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void A_stored_switch_is_off_only_when_it_reads_0(int? stored, bool on)
    {
        using var camp = new CampRun();
        // Null leaves the entry unwritten, as on a first start, and the switch then reads on. A 7
        // also reads on, since only 0 means off.
        if (stored is int value) Prefs.SetInt(SettingsData._soundKey, value);
        Assert.Equal(on, new SettingsData().SoundState);
    }

    [Fact]
    public void The_volume_stops_at_its_ends_and_the_fullscreen_switch_turns_the_window_and_follows_it()
    {
        using var camp = new CampRun();
        OpenSettings(camp);
        // The volume starts at full, so this click has nothing to raise and must leave it at 1.
        camp.Click(Menu.VolumeUpButton);
        Assert.False(Menu.VolumeUpButton.Interactable);
        Assert.Equal(1f, Audio.MasterVolume);

        Assert.Equal("OFF", Menu.FullscreenLabel.Value);
        camp.Click(Menu.FullscreenButton);
        Assert.True(Screen.FullScreen);
        Assert.Equal("ON", Menu.FullscreenLabel.Value);
        // Changed past the menu, as when the window is switched by other means; the label has to
        // catch up within one frame.
        Screen.FullScreen = false;
        camp.Engine.Step();
        Assert.Equal("OFF", Menu.FullscreenLabel.Value);
    }
}

/// <summary>
/// Covers the settings that change how the game is shown and steered: text size, camera visits and
/// key bindings.
/// </summary>
public class InterfaceSettingsTests
{
    static PauseMenuUI Menu => UIManager.GetUIScreen<PauseMenuUI>();

    [Fact]
    public void Text_size_steps_by_a_quarter_within_75_and_150_percent_and_camera_visits_turn_off_and_both_hold_in_the_next_run()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);
        camp.Click(Menu.SettingsButton);
        // From 100% two clicks reach 150%; the button is then off and the other two do nothing.
        for (int i = 0; i < 4; i++) camp.Click(Menu.ScaleUpButton);
        Assert.Equal(("150%", 1.5f, false), (Menu.ScaleLabel.Value, Screen.InterfaceScale, Menu.ScaleUpButton.Interactable));
        // From 150% three clicks reach 75%, through 125% and 100%, and the fourth has no effect.
        for (int i = 0; i < 4; i++) camp.Click(Menu.ScaleDownButton);
        Assert.Equal(("75%", 0.75f, false), (Menu.ScaleLabel.Value, Screen.InterfaceScale, Menu.ScaleDownButton.Interactable));
        // One step up from 75% gives 100%, the 1 that is read after the relaunch.
        camp.Click(Menu.ScaleUpButton);
        camp.Click(Menu.VisitsButton);
        Assert.Equal("OFF", Menu.VisitsLabel.Value);

        camp.Relaunch();
        camp.Seconds(0.5f);
        Assert.Equal(1f, Screen.InterfaceScale);
        Assert.False(camp.Game.camera!.Visits);
        // a trip to the gate ends at once: the camera stays with the survivor
        Bootstrap.Current.GetSystem<TentUpgradeSystem>().ShowGates();
        camp.Seconds(0.2f);
        // With visits on, the camera would look at the gate for a while; after 0.2 seconds it must
        // be looking at the survivor.
        Assert.Same(camp.Game.Player.Transform, camp.Game.camera.virtualCamera!.LookAt);
    }

    [Fact]
    public void The_controls_card_opens_from_the_menu_and_Esc_brings_the_menu_back()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);
        camp.Click(Menu.ControlsButton);
        Assert.True(Menu.ShowsControls);
        // Only one card shows at a time, so the main card is hidden until Esc steps back to it.
        Assert.False(Menu.MainCard.ActiveSelf);
        camp.Tap(Key.Escape);
        Assert.True(Menu.IsOpen);
        Assert.False(Menu.ShowsControls);
        Assert.True(Menu.MainCard.ActiveSelf);
    }

    [Fact]
    public void A_key_bound_on_the_controls_card_is_stored_works_in_the_next_run_and_reset_puts_the_defaults_back()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        camp.Tap(Key.Escape);
        camp.Click(Menu.ControlsButton);
        var keys = Menu.Controls.KeyButtons;
        // The buttons are indexed by the action's number. A click starts listening, and the next
        // key tapped becomes the binding.
        camp.Click(keys[(int)KeyAction.Pause]);
        Assert.True(Menu.Controls.Listening);
        camp.Tap(Key.P);
        Assert.False(Menu.Controls.Listening);
        Assert.Equal((Key.P, "P"), (KeyBindings.Of(KeyAction.Pause), Prefs.GetString(KeyBindingSettings.StorageKey(KeyAction.Pause))));
        // a key another action had swaps over: no key does two things
        camp.Click(keys[(int)KeyAction.WalkUp]);
        // D belonged to walking right and W to walking up, so after the tap the two have changed
        // places.
        camp.Tap(Key.D);
        Assert.Equal((Key.D, Key.W), (KeyBindings.Of(KeyAction.WalkUp), KeyBindings.Of(KeyAction.WalkRight)));
        // Esc gives up listening and leaves the key as it was, and the card open
        camp.Click(keys[(int)KeyAction.Screenshot]);
        camp.Tap(Key.Escape);
        Assert.Equal((false, Key.F2, true), (Menu.Controls.Listening, KeyBindings.Of(KeyAction.Screenshot), Menu.ShowsControls));

        camp.Relaunch();
        camp.Seconds(0.5f);
        Assert.Equal(Key.P, KeyBindings.Of(KeyAction.Pause));
        // Pause now sits on P, so Esc must no longer open the menu.
        camp.Tap(Key.Escape);
        Assert.False(Menu.IsOpen);
        camp.Tap(Key.P);
        Assert.True(Menu.IsOpen);
        camp.Click(Menu.ControlsButton);
        camp.Click(Menu.Controls.ResetButton);
        Assert.All(KeyBindings.Actions, action => Assert.Equal(KeyBindings.Default(action), KeyBindings.Of(action)));
        // The label on the button, its first child, has to follow the reset as well as the binding
        // itself.
        Assert.Equal("ESC", Menu.Controls.KeyButtons[(int)KeyAction.Pause].Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
    }
}
