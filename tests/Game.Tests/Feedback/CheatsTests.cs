/*
 * Drives a running camp by keys and button clicks to check the debug shortcuts that skip the wave
 * countdown, add scrap and reload the last won wave. Each test builds its own CampRun, with cheats
 * only where it asks for them, and lets half a second pass before it looks at the camp. A skipped
 * countdown still has 3 seconds to go, so the tests wait 3.5 to be inside the wave. KillTheWave
 * ends that wave by damage, which leads to the won day's panel, and the panel's button leads on to
 * the next day.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Feedback;

public class CheatsTests
{
    [Fact]
    public void A_players_camp_has_no_cheat_panel_and_its_keys_do_nothing()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        // Kept for comparison at the end: the same survivor object after both keys shows that no
        // reload rebuilt the camp.
        var survivor = camp.Game.Player;

        Assert.Empty(Scene.Current.FindAll<CheatsUI>());
        Assert.Empty(Scene.Current.FindAll<CheatsSystem>());
        camp.Tap(DebugWaveSystem.SkipKey);
        camp.Tap(CheatsSystem.LastWaveKey);
        camp.Seconds(0.5f);

        Assert.NotEqual(WaveTimerState.OnTimer, camp.Game.waveTimerState);
        Assert.Same(survivor, camp.Game.Player);
    }

    [Fact]
    public void The_panel_folds_out_and_its_buttons_add_scrap_and_cut_the_countdown_to_3_seconds()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        var cheats = UIManager.GetUIScreen<CheatsUI>();
        int before = camp.Game.trash.Ammount;

        Assert.False(cheats.Root.ActiveSelf);
        camp.Click(cheats.OpenToggle);
        Assert.True(cheats.Root.ActiveSelf);
        // Three clicks bring 30 scrap, 10 a click: a camp with 50 goes to 80.
        for (int i = 0; i < 3; i++) camp.Click(cheats.AddTrashButton);
        Assert.Equal(before + 30, camp.Game.trash.Ammount);

        camp.Click(cheats.SkipTimerButton);
        Assert.Equal(WaveTimerState.OnTimer, camp.Game.waveTimerState);
        // Click runs one frame after the press, so a little of the 3 seconds may already be gone.
        Assert.InRange(camp.Game.waveTimer.left, 2.9f, 3f);
        camp.Click(cheats.OpenToggle);
        Assert.False(cheats.Root.ActiveSelf);
    }

    [Fact]
    public void L_reloads_a_fresh_camp_before_any_wave_is_won_and_the_last_won_wave_after_in_any_phase()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        int fresh = camp.Game.trash.Ammount;

        // a fresh camp, mid-wave: the scrap gathered since is gone again
        camp.Game.trash.Add(55);
        camp.Tap(DebugWaveSystem.SkipKey);
        camp.Seconds(3.5f);
        Assert.Equal(GameStateType.Protection, camp.Game.GameState);
        camp.Tap(CheatsSystem.LastWaveKey);
        camp.Seconds(0.5f);
        Assert.Equal(fresh, camp.Game.trash.Ammount);
        Assert.Equal(GameStateType.Preparation, camp.Game.GameState);
        Assert.Equal(0, camp.Game.waveCompleted);

        // a won wave: a reload from its panel comes back to the panel
        camp.Tap(DebugWaveSystem.SkipKey);
        camp.Seconds(3.5f);
        // nothing for the end of the wave to sweep home (a restored camp draws swept scrap's worth afresh)
        var zombies = Scene.Current.FindFirst<InjectionsInstaller>()!.AdditionalInjections.OfType<ZombiesConfig>().Single();
        (zombies.TrashDropChance, zombies.SeedDropChance) = (0, 0);
        foreach (var item in Scene.Current.FindAll<ItemComponent>()) item.GameObject.Destroy();
        KillTheWave();
        camp.Seconds(0.1f);
        // Read only after the won wave has had its moment to settle. The 40 added next is the
        // marker: only a reload of the stored state can bring the count back to this number.
        int won = camp.Game.trash.Ammount;
        camp.Game.trash.Add(40);
        camp.Tap(CheatsSystem.LastWaveKey);
        camp.Seconds(0.5f);
        Assert.Equal(WaveTimerState.Completed, camp.Game.waveTimerState);
        Assert.Equal(won, camp.Game.trash.Ammount);

        // once the next day has begun, reloads from its countdown as from its wave come back to its start
        Assert.True(UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click());
        camp.Seconds(0.1f);
        int nextDay = camp.Game.trash.Ammount;
        // The second pass starts in the camp that the first pass reloaded, so this also shows that
        // one reload can follow another.
        foreach (bool inWave in new[] { false, true })
        {
            camp.Game.trash.Add(40);
            if (inWave)
            {
                camp.Tap(DebugWaveSystem.SkipKey);
                camp.Seconds(3.5f);
                Assert.Equal(GameStateType.Protection, camp.Game.GameState);
            }
            camp.Tap(CheatsSystem.LastWaveKey);
            camp.Seconds(0.5f);
            // One wave counts as completed here because the panel's button was pressed; killing
            // the zombies alone leaves the count at 0.
            Assert.Equal((WaveTimerState.OnTimer, 1, nextDay), (camp.Game.waveTimerState, camp.Game.waveCompleted, camp.Game.trash.Ammount));
        }
    }

    [Fact]
    public void F5_cuts_the_countdown_only_while_the_camp_waits_for_its_wave()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        var game = camp.Game;

        // the first day, held by the tutorial
        camp.Tap(DebugWaveSystem.SkipKey);
        Assert.Equal(WaveTimerState.OnTimer, game.waveTimerState);
        camp.Seconds(3.5f);
        Assert.Equal(GameStateType.Protection, game.GameState);

        // in the wave: no countdown starts beside it
        camp.Tap(DebugWaveSystem.SkipKey);
        Assert.Equal(WaveTimerState.InWave, game.waveTimerState);

        // on the won day's panel: no second wave, the day waits for the panel's button
        KillTheWave();
        camp.Tap(DebugWaveSystem.SkipKey);
        // Longer than a cut countdown of 3 seconds, so a wave started by the key would show by
        // now.
        camp.Seconds(3.5f);
        Assert.Equal((WaveTimerState.Completed, GameStateType.Preparation, 0), (game.waveTimerState, game.GameState, game.waveCompleted));
        Assert.DoesNotContain(CharacterComponent.Hashset, c => c.CharacterType == CharacterType.Zombie);

        // the next day's countdown
        Assert.True(UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click());
        camp.Seconds(0.1f);
        // The cut can only be seen if more than 3 seconds were left before it.
        Assert.True(game.waveTimer.left > 3);
        camp.Tap(DebugWaveSystem.SkipKey);
        Assert.InRange(game.waveTimer.left, 2.9f, 3f);
        Assert.Equal(1, game.waveCompleted);
    }

    /// <summary>
    /// Deals each zombie its full maxHealth, enough at whatever health it has left. ToArray copies
    /// the matches first, so the loop does not walk the live Hashset while the zombies die.
    /// </summary>
    static void KillTheWave()
    {
        foreach (var zombie in CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie).ToArray())
            zombie.Health.ApplyDamage(zombie.Health.maxHealth);
    }
}
