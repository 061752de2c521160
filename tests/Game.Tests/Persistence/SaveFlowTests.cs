/*
 * Plays whole sessions of the camp and checks what is stored, when, and what a later launch or a
 * retry after death restores. Two snapshots are in play: save holds the running camp, and
 * lastWaveSave is taken when a wave is won and brought back after a death, while
 * shouldLoadLastWave is set. Relaunch() ends a session with a quit, which saves;
 * Relaunch(quitting: false) ends it like a kill, so just what was already stored survives. A
 * relaunch or a retry replaces the game object, so camp.Game has to be read again afterwards.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;
using CampKeeper.Game.Tests.Level;

namespace CampKeeper.Game.Tests.Persistence;

public class SaveFlowTests
{
    /// <summary>
    /// Parses the store afresh on each call, so changes in the game's memory do not show until
    /// something saves them. Null means that nothing is stored under the key.
    /// </summary>
    static PlayerData? Stored() =>
        Prefs.HasKey(PlayerDataInstaller.saveKey) ? JsonRecords.Deserialize<PlayerData>(Prefs.GetString(PlayerDataInstaller.saveKey)) : null;

    /// <summary>
    /// Copied into an array so that a caller can kill zombies while looping, whatever a kill does
    /// to the set.
    /// </summary>
    static CharacterComponent[] Zombies() => CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie).ToArray();

    /// <summary>
    /// The analytics stay in the data folder across relaunches, so the count covers the whole run
    /// and not just the latest session.
    /// </summary>
    static int FirstLaunches(CampRun camp) => AnalyticsLine.Read(camp.Engine.DataFolder).Count(line => line.Name == "first_game_launch");

    /// <summary>The debug key: the wave comes in 3 seconds.</summary>
    internal static void SkipToWave(CampRun camp) => camp.Engine.Host.Input.TapKey(DebugWaveSystem.SkipKey);

    /// <summary>The debug key's countdown, then every zombie of the wave shot at once.</summary>
    internal static void WinWave(CampRun camp)
    {
        SkipToWave(camp);
        // The countdown takes 3 seconds; the extra half second gives the wave time to spawn.
        camp.Seconds(3.5f);
        // Guards the loop below, which would do nothing on an empty wave and leave the state
        // assertion to fail for an unclear reason.
        Assert.NotEmpty(Zombies());
        // Damage equal to the full health kills whatever health is left. The last kill completes
        // the wave in the same call, so the state is read without another frame.
        foreach (var zombie in Zombies()) zombie.Health.ApplyDamage(zombie.Health.maxHealth);
        Assert.Equal(WaveTimerState.Completed, camp.Game.waveTimerState);
    }

    /// <summary>The survivor bitten to death in the next wave; the death screen is up two seconds later.</summary>
    internal static DeathScreen Die(CampRun camp)
    {
        SkipToWave(camp);
        camp.Seconds(3.5f);
        // Kills at any health. The screen's delay runs from here, so stepping ScreenDelay plus 0.1
        // seconds ends just after it appears.
        camp.Game.Player.Health.ApplyDamage(float.MaxValue);
        camp.Seconds(PlayerDeathSystem.ScreenDelay + 0.1f);
        return UIManager.GetUIScreen<DeathScreen>();
    }

    internal static void TryAgain(CampRun camp, DeathScreen screen)
    {
        Assert.True(screen.AcceptButton.Click());
        // Gives the restart time to finish. References taken before this point belong to the dead
        // run.
        camp.Seconds(0.1f);
    }

    [Fact]
    public void Quitting_and_launching_again_resumes_the_same_camp_and_reports_the_first_launch_once()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(1.5f);
        var game = camp.Game;
        var survivor = game.Player;
        game.trash.Ammount = 37;
        game.weaponLevel = 2;
        game.waveCompleted = 3;
        game.zombieKilled = 21;
        // A new camp begins in OnTutorial, so the countdown state is set by hand, with a timer of
        // 50 seconds that has 12.5 left.
        game.waveTimerState = WaveTimerState.OnTimer;
        game.waveTimer = new Timer(50, 12.5f);
        survivor.Transform.Position = new Vector3(4, 0, -2);
        // Seeds between two pieces of scrap make the order visible: a stack restored grouped by
        // kind would not match.
        foreach (var template in new[] { ItemTemplates.Scrap, ItemTemplates.Seeds, ItemTemplates.Scrap })
        {
            var carried = template.Instantiate<ItemComponent>();
            carried.collected = true;
            survivor.ItemList.Add(carried);
        }
        Extensions.ForceStack(survivor.StackPoint, survivor.ItemList);
        var loose = Scene.Current.FindAll<ItemComponent>().Where(item => !item.collected).ToList();
        // A switched-off item must not come back, while the ration dropped next must. One goes and
        // one is added, so the number lying after the launch equals loose.Count again.
        loose[0].GameObject.SetActive(false);
        var dropped = ItemTemplates.DryRation.Instantiate<ItemComponent>(new Vector3(6, 0, 6), Rotations.Euler(0, 30, 0));
        var garden = game.RequireLevel().gardens[0];
        garden.ForceLevel(2);
        // Using a bed other than the first shows that state and timer return to the right bed.
        garden.Beds[4].SetState(GardenBedStateType.Growth);
        garden.Beds[4].UpdateTimer(1.5f);

        camp.Relaunch();
        camp.Seconds(1.5f);

        var back = camp.Game;
        Assert.Equal(37, back.trash.Ammount);
        Assert.Equal(2, back.weaponLevel);
        Assert.Same(back.WeaponList[2], back.Player.Weapon!.WeaponData);
        Assert.Equal(3, back.waveCompleted);
        Assert.Equal(21, back.zombieKilled);
        Assert.Equal(WaveTimerState.OnTimer, back.waveTimerState);
        // 12.5 seconds less the 1.5 just played gives 11, the lower bound.
        Assert.InRange(back.waveTimer.left, 11, 12.5f);
        Assert.Equal(new Vector3(4, 0, -2), back.Player.Transform.Position);
        Assert.Equal([ItemType.Trash, ItemType.BagSeeds, ItemType.Trash], back.Player.ItemList.Select(item => item.ItemType));
        var gardenBack = back.RequireLevel().gardens[0];
        Assert.Equal(2, gardenBack.Level);
        Assert.Equal(GardenBedStateType.Growth, gardenBack.Beds[4].GardenBedState);
        // Growth counts up: 1.5 saved plus at most 1.5 played is 3.0, with 0.1 to spare.
        Assert.InRange(gardenBack.Beds[4].Timer, 1.5f, 3.1f);
        // the save holds every loose item: the scene's starting scrap is not laid out again beside it
        var lying = Scene.Current.FindAll<ItemComponent>().Where(item => !item.collected).ToList();
        Assert.Equal(loose.Count, lying.Count);
        var ration = Assert.Single(lying, item => item.ItemType == ItemType.DryRation);
        Assert.Equal(dropped.Transform.Position, ration.Transform.Position);
        // Compared to three decimals because the angle passes through a quaternion.
        Assert.Equal(30, ration.Transform.EulerAngles.Y, 3);
        // Two launches give one event, because the second found a save.
        Assert.Equal(1, FirstLaunches(camp));
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void Winning_a_wave_and_starting_the_next_day_each_store_the_last_wave_snapshot_at_once()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 15;

        WinWave(camp);

        // Read with no frame in between, so the last kill itself has to take the snapshot.
        var lastWave = camp.Player.lastWaveSave;
        Assert.NotNull(lastWave);
        Assert.Equal(WaveTimerState.Completed, lastWave.waveTimerActive);
        Assert.Equal(15, lastWave.trashCount);
        Assert.Single(camp.Engine.Lines, line => line.Line == "LastWaveSaved");
        // Parsed from the store, which shows that the win was written out and not just kept in
        // memory.
        var stored = Stored()!;
        Assert.Equal((WaveTimerState.Completed, 15), (stored.lastWaveSave!.waveTimerActive, stored.lastWaveSave.trashCount));
        Assert.Equal(WaveTimerState.Completed, stored.save!.waveTimerActive);

        camp.Seconds(0.1f);
        Assert.True(UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click());
        // The click counts the day and stores the snapshot again in the same call; no frame is
        // stepped before this read.
        Assert.Equal(1, Stored()!.lastWaveSave!.waveCompleted);

        // killed now, the next launch finds the day won
        camp.Relaunch(quitting: false);
        // No quit save was made, so the won day can come just from what the win and the click had
        // stored.
        camp.Seconds(0.5f);
        Assert.Equal(1, camp.Game.waveCompleted);
        // A death sets this flag, and nobody died here.
        Assert.False(Stored()!.shouldLoadLastWave);
    }

    [Fact]
    public void The_last_wave_snapshot_keeps_the_loot_the_sweep_is_still_carrying_home()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        var game = camp.Game;
        // Two bags laid out by hand guarantee that the sweep has at least two to carry, even if
        // the wave drops none.
        foreach (var at in new[] { new Vector3(-5, 0, 5), new Vector3(5, 0, -5) }) ItemTemplates.Seeds.Instantiate<ItemComponent>(at, Quaternion.Identity);
        // Read before the wave ends, since bags raise it as they land.
        int stock = game.waveHouseSeedsLeft;

        WinWave(camp);
        // every scrap item and bag of the camp is in the air now: the wallet and the warehouse count them as they land
        var sweptScrap = Scene.Current.FindAll<ItemComponent>().Count(item => item.ItemType == ItemType.Trash);
        var sweptBags = Scene.Current.FindAll<ItemComponent>().Count(item => item.ItemType == ItemType.BagSeeds);
        Assert.True(sweptScrap > 0 && sweptBags >= 2);

        var lastWave = camp.Player.lastWaveSave!;
        // Bags still in flight count as delivered: with a stock of 3 and 2 bags in the air the
        // snapshot holds 5, and the live stock reaches 5 once they land.
        Assert.Equal(stock + sweptBags, lastWave.waveHouseSeedsLeft);
        var scrap = lastWave.worldItems!.Where(item => item.type == ItemType.Trash).ToList();
        // Scrap is kept as items, unlike the bags. The earlier check that some was swept stops the
        // comparison of positions below from passing on an empty list.
        Assert.Equal(sweptScrap, scrap.Count);
        // left at the survivor's feet, so he takes it into the wallet as soon as the camp is restored
        Assert.All(scrap, item => Assert.Equal((game.Player.Transform.Position, false), (item.position, item.collected)));
        camp.Seconds(1.5f);
        Assert.Equal(stock + sweptBags, game.waveHouseSeedsLeft);
    }

    [Fact]
    public void Scrap_saved_in_the_air_adds_on_the_restored_camp_what_its_popup_showed()
    {
        // a wide range, so a fresh draw would hardly ever match the first
        using var camp = new CampRun(tune: tuning => tuning.Game.TrashAmount = new Vector2(1, 1000));
        camp.Seconds(0.5f);
        int wallet = camp.Game.trash.Ammount;
        // Laid at the survivor's feet, so he touches it at once. The 0.1 seconds that follow show
        // the popup but are too short for the scrap to land, as the unchanged wallet confirms.
        ItemTemplates.Scrap.Instantiate<ItemComponent>(camp.Game.Player.Transform.Position, Quaternion.Identity);
        camp.Seconds(0.1f);
        int shown = int.Parse(Scene.Current.FindFirst<PopupComponnet>()!.PayAmount.Value.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(wallet, camp.Game.trash.Ammount);

        camp.Relaunch();
        camp.Seconds(1.5f);

        // The worth drawn at the touch has to be saved with the item: a popup of +412 over a
        // wallet of 0 must end as 412, not as the result of a second draw.
        Assert.Equal(wallet + shown, camp.Game.trash.Ammount);
    }

    [Fact]
    public void A_sweep_too_large_for_one_frame_goes_on_in_the_next_and_the_snapshot_waits_for_its_last_item()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        // The surplus of 40, together with the camp's other loot, has to fit into one more frame's
        // allowance, because a single step is expected to finish the sweep.
        int loose = SeedSelectionSystem.SweepsPerFrame + 40;
        // Fills 12 columns by 4 rows, then starts over on the same spots: item 50 gets x -6 + 2 =
        // -4 and z 4 + 4 % 4 = 4, the place of item 2.
        for (int i = 0; i < loose; i++) ItemTemplates.Scrap.Instantiate<ItemComponent>(new Vector3(-6 + i % 12, 0, 4 + i / 12 % 4), Quaternion.Identity);
        static bool Loot(ItemComponent item) => item.ItemType is ItemType.Trash or ItemType.BagSeeds;
        // Claimed items stay in the scene while they fly, so the flag is what tells swept loot
        // from waiting loot.
        int Claimed() => Scene.Current.FindAll<ItemComponent>().Count(item => Loot(item) && item.collected);

        WinWave(camp);
        // the wave's own drops are swept with the rest
        int loot = Scene.Current.FindAll<ItemComponent>().Count(Loot);
        int sweptScrap = Scene.Current.FindAll<ItemComponent>().Count(item => item.ItemType == ItemType.Trash);
        // The first batch is claimed in the frame of the last kill, before any further step.
        Assert.Equal(SeedSelectionSystem.SweepsPerFrame, Claimed());
        // No wave was won before this one, so null can only mean that the snapshot is still
        // waiting.
        Assert.Null(camp.Player.lastWaveSave);

        // Steps exactly one frame; a longer run would hide in which frame the sweep ended.
        camp.Engine.Step(1, 1f / 60f);
        Assert.Equal(loot, Claimed());
        var scrap = camp.Player.lastWaveSave!.worldItems!.Where(item => item.type == ItemType.Trash).ToList();
        Assert.Equal(sweptScrap, scrap.Count);
        Assert.All(scrap, item => Assert.Equal((camp.Game.Player.Transform.Position, false), (item.position, item.collected)));
        camp.Seconds(1.5f);
        Assert.DoesNotContain(Scene.Current.FindAll<ItemComponent>(), item => item.ItemType == ItemType.Trash);
    }

    [Fact]
    public void Dying_shows_the_day_after_two_seconds_and_trying_again_restarts_the_day_after_the_last_won_wave()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 15;
        // loose scrap the end of the wave sweeps into the wallet
        foreach (var at in new[] { new Vector3(-5, 0, 5), new Vector3(5, 0, -5) }) ItemTemplates.Scrap.Instantiate<ItemComponent>(at, Quaternion.Identity);
        WinWave(camp);
        // Lets the swept scrap land, so that won is the day's final wallet. Its being above 15
        // shows that the sweep added to it.
        camp.Seconds(1);
        int won = camp.Game.trash.Ammount;
        Assert.True(won > 15);
        var nextDayAt = camp.Game.Player.Transform.Position;
        camp.Seconds(0.1f);
        Assert.True(UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click());
        camp.Seconds(0.1f);
        // The countdown's full length, read before the debug key cuts the wait short.
        float countdown = camp.Game.waveTimer.coolDown;
        // Scrap gained on day 2, which the restart must discard in favour of won.
        camp.Game.trash.Ammount = 80;

        SkipToWave(camp);
        camp.Seconds(3.5f);
        var game = camp.Game;
        game.Player.Health.ApplyDamage(float.MaxValue);

        Assert.True(game.playerDead);
        Assert.Equal(WaveTimerState.Failed, game.waveTimerState);
        Assert.Null(game.Player.Weapon);
        // Stored in the same call as the death, so the choice of snapshot does not depend on the
        // player pressing the button.
        Assert.True(Stored()!.shouldLoadLastWave);
        // every listener is gone until the reload: a kill now counts for nothing
        int kills = game.zombieKilled;
        var zombie = Zombies()[0];
        zombie.Health.ApplyDamage(zombie.Health.maxHealth);
        Assert.Equal(kills, game.zombieKilled);

        var screen = UIManager.GetUIScreen<DeathScreen>();
        // Stops 0.1 seconds before the delay ends and then steps to 0.1 past it, which pins the
        // screen's appearance from both sides.
        camp.Seconds(PlayerDeathSystem.ScreenDelay - 0.1f);
        Assert.False(screen.ShowRoot.ActiveInHierarchy);
        camp.Seconds(0.2f);
        Assert.True(screen.ShowRoot.ActiveInHierarchy);
        // One day was won, so the run died on day 2.
        Assert.Equal("2", screen.DaysLabel.Value);

        TryAgain(camp, screen);

        var again = camp.Game;
        Assert.NotSame(game, again);
        Assert.False(again.playerDead);
        // day 2 again from its countdown, with the day won counted and the wallet the sweep filled
        Assert.Equal(1, again.waveCompleted);
        Assert.Equal(won, again.trash.Ammount);
        Assert.Equal(WaveTimerState.OnTimer, again.waveTimerState);
        // TryAgain has already played 0.1 seconds of the new countdown; the bound allows twice
        // that.
        Assert.InRange(again.waveTimer.left, countdown - 0.2f, countdown);
        Assert.Equal("DAY 2", UIManager.GetUIScreen<AttackUIScreen>().DayText.Value);
        Assert.False(UIManager.GetUIScreen<AttackUIScreen>().CompleteRoot.ActiveSelf);
        Assert.Equal(nextDayAt, again.Player.Transform.Position);
        Assert.True(again.Player.Health.fullHealth);
        var analytics = AnalyticsLine.Read(camp.Engine.DataFolder);
        Assert.Contains(analytics, line => line.Call == "ProgressionFailed" && line.Level == 2);
        // the won day is reported once: the restored camp starts day 2, it does not win day 1 again
        Assert.Single(analytics, line => line.Call == "ProgressionComplete");
        Assert.Equal(2, analytics.Last(line => line.Call == "ProgressionStart").Level);
    }

    [Fact]
    public void Dying_before_any_wave_was_won_restarts_a_fresh_camp()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(1.5f);
        camp.Game.trash.Ammount = 40;

        var screen = Die(camp);
        Assert.Equal("1", screen.DaysLabel.Value);
        TryAgain(camp, screen);
        camp.Seconds(1.5f);

        var fresh = camp.Game;
        // With no won wave to return to, the restart loads nothing: the 40 scrap are lost and the
        // tutorial state is back.
        Assert.Null(fresh.save);
        Assert.Equal(0, fresh.trash.Ammount);
        Assert.Equal(WaveTimerState.OnTutorial, fresh.waveTimerState);
        // a camp started without a save is a new save history
        Assert.Equal(2, FirstLaunches(camp));
    }

    [Theory]
    [InlineData("pause", 1)]
    [InlineData("resume", 0)]
    [InlineData("focus lost", 1)]
    [InlineData("focus back", 0)]
    [InlineData("quit", 2)]
    [InlineData("a minute of play", 1)]
    [InlineData("most of a minute", 0)]
    public void The_camp_is_saved_each_minute_of_play_and_when_the_application_is_paused_loses_focus_or_quits(string happening, int saves)
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 12;
        int saved = 0;
        // Subscribed once the camp is running, so just saves caused by the case below are counted.
        Bootstrap.Current.SaveEvent += () => saved++;
        var host = camp.Engine.Host;

        switch (happening)
        {
            case "pause": host.RaisePause(true); break;
            case "resume": host.RaisePause(false); break;
            case "focus lost": host.RaiseFocus(false); break;
            case "focus back": host.RaiseFocus(true); break;
            case "a minute of play": camp.Seconds(AutosaveSystem.PlaySeconds); break;
            // Half a second was already played, so this stops 1.5 seconds short of the interval.
            case "most of a minute": camp.Seconds(AutosaveSystem.PlaySeconds - 2); break;
            // the quit callback and the quitting notification after it
            default: host.RaiseQuit(); break;
        }

        Assert.Equal(saves, saved);
        // With nothing stored, Stored returns null and the conditional access passes it on. The
        // cases with 0 saves therefore also show that merely starting a camp writes no save.
        Assert.Equal(saves > 0 ? 12 : null, Stored()?.save!.trashCount);
    }

    [Fact]
    public void A_minute_on_the_death_screen_saves_the_dying_run_and_a_kill_then_still_restarts_from_the_won_wave()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 15;
        WinWave(camp);
        camp.Seconds(0.1f);
        Assert.True(UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click());
        Die(camp);

        // Autosaving goes on after the death, and the extra second makes sure that it has fired.
        camp.Seconds(AutosaveSystem.PlaySeconds + 1);

        var stored = Stored()!;
        // The dying camp does overwrite save, but the flag beside it makes the next launch take
        // lastWaveSave instead.
        Assert.Equal((true, WaveTimerState.Failed), (stored.shouldLoadLastWave, stored.save!.waveTimerActive));
        Assert.Empty(camp.Engine.Errors);
        camp.Relaunch(quitting: false);
        camp.Seconds(0.5f);
        Assert.Equal((1, false, 15), (camp.Game.waveCompleted, camp.Game.playerDead, camp.Game.trash.Ammount));
    }

    [Fact]
    public void A_quit_keeps_the_backup_one_save_older_than_the_store()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 12;
        // Makes the first save, with 12 in the wallet; this is the one the backup should hold in
        // the end.
        camp.Engine.Host.RaiseFocus(false);
        camp.Game.trash.Ammount = 13;

        // A quit raises the save event twice, as the theory above counts. The backup must still
        // hold 12 afterwards, so the second of the two may not push 13 into it.
        camp.Engine.Host.RaiseQuit();

        string folder = camp.Engine.DataFolder;
        Assert.Equal(13, Stored()!.save!.trashCount);
        // Opens the backup file as a store of its own and reads the same key from it.
        string backup = new PrefsStore(folder, "prefs.json.bak").GetString(PlayerDataInstaller.saveKey);
        Assert.Equal(12, JsonRecords.Deserialize<PlayerData>(backup)!.save!.trashCount);
    }

    [Fact]
    public void A_camp_quit_before_it_has_loaded_leaves_the_stored_save_alone()
    {
        using var camp = new CampRun(cheats: true);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 12;
        // The quit inside Relaunch stores the 12. No frame is stepped afterwards, so the new camp
        // has not loaded when the next quit arrives.
        camp.Relaunch();
        string stored = Prefs.GetString(PlayerDataInstaller.saveKey);

        camp.Engine.Host.RaiseQuit();

        // Compared as raw text, so a default save written over the old one would show.
        Assert.Equal(stored, Prefs.GetString(PlayerDataInstaller.saveKey));
        Assert.Empty(camp.Engine.Errors);
    }
}
