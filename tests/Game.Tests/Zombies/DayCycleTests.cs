/*
 * Follows a camp day through its stages: waiting, countdown, attack, victory panel and the next
 * day, plus the end of a raid. The tests push the day along with ForceStart, a kill, a button
 * click or a change to the raider list, then step frames and compare game state, panel text and
 * signals. Expected label texts follow from the frame length, because the countdown shows whole
 * seconds left plus one.
 */
using System.Numerics;
using System.Text.Json;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Zombies.DayCamp;

namespace CampKeeper.Game.Tests.Zombies;

public class DayCycleTests
{
    [Fact]
    public void A_first_launch_waits_on_the_tutorial_with_day_one_shown_and_no_countdown()
    {
        using var camp = new DayCamp();
        // Two minutes is three times the longest countdown the default range of 30 to 40 can draw,
        // so a timer that was running would have started an attack by now.
        camp.Run(120);

        Assert.Equal(WaveTimerState.OnTutorial, camp.Game.waveTimerState);
        Assert.Equal("DAY 1", camp.Panel.DayText.Value);
        Assert.False(camp.Panel.AttackTimerRoot.ActiveSelf);
        Assert.False(camp.Panel.CompleteRoot.ActiveSelf);
        Assert.False(camp.Panel.RaidTimer.GameObject.ActiveSelf);
        Assert.Empty(camp.Zombies());
    }

    [Fact]
    public void ForceStart_counts_three_seconds_warns_in_the_last_two_and_starts_the_attack_the_frame_it_runs_out()
    {
        var tuning = Tuning();
        tuning.ZombieCount = new FlatProgression { baseValue = 2 };
        using var camp = new DayCamp(tuning);
        var defender = Character(camp.Scene, CharacterType.Defender, new Vector3(5, 0, 5));
        defender.HasFood = true;

        camp.Timer.ForceStart();
        // One frame takes 3 s down to about 2.983, which reads 2 + 1 = 0:03; at exactly 3 the
        // label would say 0:04.
        camp.Step();
        Assert.Equal("0:03", camp.Panel.AttackTime.Value);
        Assert.True(camp.Panel.AttackTimerRoot.ActiveSelf);
        // After 61 frames about 1.983 s are left, so the label reads 0:02 and the warning for the
        // last two seconds has begun.
        camp.Run(1);
        Assert.Equal("0:02", camp.Panel.AttackTime.Value);
        Assert.True(camp.Panel.WaveLabel.ActiveSelf);
        camp.Run(1);
        Assert.Equal("0:01", camp.Panel.AttackTime.Value);
        Assert.Empty(camp.Statuses);

        while (!camp.Game.waveTimer.isReady) camp.Step();

        Assert.Equal(WaveTimerState.InWave, camp.Game.waveTimerState);
        Assert.Equal(GameStateType.Protection, camp.Game.GameState);
        Assert.Equal([true], camp.Statuses);
        Assert.Equal(2, camp.Zombies().Length);
        // The defender was fed before the countdown, so this shows that the start of the attack
        // uses up the food.
        Assert.False(defender.HasFood);
        Assert.False(camp.Panel.WaveLabel.ActiveSelf);
        Assert.False(camp.Panel.AttackTimerRoot.ActiveSelf);
        Assert.True(camp.Timer.ShouldPlayerShowWeapon);
        camp.Run(1);
        // A further second inside the wave must not dispatch the status again; the list still
        // holds the single true.
        Assert.Equal([true], camp.Statuses);
    }

    [Fact]
    public void Winning_day_one_shows_the_figures_and_the_button_reports_it_and_starts_day_two()
    {
        var tuning = Tuning();
        tuning.ZombieCount = new FlatProgression { baseValue = 1 };
        using var camp = new DayCamp(tuning);
        camp.Game.trash.Add(17);
        camp.Timer.ForceStart();
        // 3.1 s runs a few frames past the 3 s countdown, so the wave's only zombie exists and can
        // be killed.
        camp.Run(3.1f);
        Kill(Assert.Single(camp.Zombies()));
        camp.Step();

        Assert.True(camp.Panel.CompleteRoot.ActiveSelf);
        Assert.Equal(["17", "1", "1"], [camp.Panel.ScrapCollected.Value, camp.Panel.ZombieKilled.Value, camp.Panel.DaysSurvived.Value]);
        Assert.Equal("DAY 1", camp.Panel.DayText.Value);
        // The next countdown is already drawn while the victory panel is open. It is read before
        // the click, because the frame after the click starts using it up.
        float drawn = camp.Game.waveTimer.left;

        camp.Panel.CompleteButton.Click();
        camp.Step();

        Assert.Equal(1, camp.Game.waveCompleted);
        Assert.Equal(WaveTimerState.OnTimer, camp.Game.waveTimerState);
        Assert.Equal("DAY 2", camp.Panel.DayText.Value);
        Assert.False(camp.Panel.CompleteRoot.ActiveSelf);
        // Exactly one frame has run since the click, so the label must show the drawn time less
        // one Dt.
        Assert.Equal(Extensions.FormatSecondsToMinutesAndSeconds(drawn - Dt), camp.Panel.AttackTime.Value);
        // The last two lines are taken because earlier events may stand before them. The file is
        // read while the camp, and with it the engine's data folder, is still in use.
        var analytics = File.ReadAllLines(Path.Combine(camp.Engine.DataFolder, "analytics.jsonl"))[^2..]
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(line => (line.GetProperty("call").GetString(), line.GetProperty("level").GetInt32()))
            .ToArray();
        Assert.Equal([("ProgressionComplete", 1), ("ProgressionStart", 2)], analytics);
    }

    [Fact]
    public void When_the_last_raider_is_back_the_bar_hides_loose_bags_and_scrap_are_swept_in_once_and_the_raid_timer_is_full_again()
    {
        using var camp = new DayCamp();
        var raider = Character(camp.Scene, CharacterType.Raider, new Vector3(-20, 0, 0));
        // Being in this list is what makes the raid count as under way; the raider's role and
        // position alone don't start it.
        camp.Game.RaiderList.Add(raider);
        // The default tent gives a 20 s raid timer, so 25 s leaves it about 5 s below zero with
        // the raider still out.
        camp.Run(25);
        Assert.True(camp.Panel.RaidTimer.GameObject.ActiveSelf);
        Assert.True(camp.Game.raidTimer.left < 0); // the raid is overdue; nothing but the bar shows it
        Assert.True(camp.Timer.ShouldSettlersShowWeapon);
        var loose = Items.ItemsScene.Item(camp.Scene, ItemType.Trash, new Vector3(10, 0, 10));
        var bag = Items.ItemsScene.Item(camp.Scene, ItemType.BagSeeds, new Vector3(-10, 0, 10));

        // Emptying the list stands for the last raider's return, and a single frame must then do
        // all the clearing up checked below.
        camp.Game.RaiderList.Clear();
        camp.Step();

        Assert.False(camp.Panel.RaidTimer.GameObject.ActiveSelf);
        Assert.True(loose.collected);
        Assert.Same(camp.Game.RequireLevel().seedWarehouse!.Transform, bag.Transform.Parent);
        // Exactly 20 shows the timer was refilled and has not begun to count again in the same
        // frame.
        Assert.Equal(20, camp.Game.raidTimer.left);
        Assert.False(camp.Timer.ShouldSettlersShowWeapon);
    }
}
