/*
 * Plays the later game through its systems and menus: buying yard upgrades, losing a day, and
 * starting a new camp from the pause menu. Each test runs its own camp without the tutorial, sets
 * wallet, weapon or wave fields directly to skip ahead, then steps the engine so the systems react
 * before it asserts. Two tests also relaunch the camp to see what was saved. They end by checking
 * that the engine logged no errors.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Feedback;

namespace CampKeeper.Game.Tests.Content;

public class LateGameScenarioTests
{
    /// <summary>
    /// Single throws unless exactly one pad of the kind exists, so a missing or doubled pad fails
    /// here.
    /// </summary>
    static CampUpgradeComponent Pad(CampRun camp, CampUpgradeKind kind) => camp.Game.level!.upgrades.Single(pad => pad.Kind == kind);

    /// <summary>
    /// Buys by standing on the pad for 3.5 seconds, then steps back to the middle of the camp.
    /// Nothing here checks that the sale went through; the caller's asserts do, and the wallet must
    /// cover the price beforehand.
    /// </summary>
    static void Buy(CampRun camp, CampUpgradeComponent pad)
    {
        camp.Game.Player.Transform.Position = pad.Transform.Position;
        camp.Seconds(3.5f);
        camp.Game.Player.Transform.Position = Vector3.Zero;
        camp.Seconds(0.2f);
    }

    [Fact]
    public void After_the_tour_the_yard_sells_health_and_speed_then_gun_power_past_the_last_gun_and_a_relaunch_keeps_them()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        var game = camp.Game;
        game.trash.Ammount = 10_000;
        camp.Engine.Step();
        var health = Pad(camp, CampUpgradeKind.Health);
        var gunPower = Pad(camp, CampUpgradeKind.GunPower);
        Assert.True(health.InteractionZone.GameObject.ActiveInHierarchy);
        // The gun power pad stays hidden while there are still better guns to get.
        Assert.False(gunPower.InteractionZone.GameObject.ActiveInHierarchy);

        Buy(camp, health);
        Buy(camp, Pad(camp, CampUpgradeKind.Speed));
        Assert.Equal(125, game.Player.Health.maxHealth);
        Assert.Equal(125, game.Player.Health.health);
        Assert.Equal(1.06f, game.speedFactor, 3);
        // the next level's price is up
        Assert.Equal("140", health.InteractionZone.Cost.Value);

        // The last index of the weapon list means the last gun, which brings the gun power pad out
        // on a following frame.
        game.weaponLevel = game.WeaponList.Count - 1;
        camp.Seconds(0.1f);
        Assert.True(gunPower.InteractionZone.GameObject.ActiveInHierarchy);
        Buy(camp, gunPower);
        Assert.Equal(1.25f, game.gunPower, 3);
        Assert.Equal("Lv 1", gunPower.LevelText.Value);

        camp.Relaunch();
        camp.Seconds(0.2f);
        // One level on each of the three pads, read through camp.Game again because the local game
        // was taken before the relaunch.
        Assert.Equal([1, 1, 1], camp.Game.level!.upgrades.Select(pad => pad.Level));
        Assert.Equal(125, camp.Game.Player.Health.maxHealth);
        Assert.Equal(1.25f, camp.Game.gunPower, 3);
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void A_lost_day_eases_its_next_try_and_the_death_screen_shows_the_record()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        // a won day: the snapshot a death restarts from
        Bootstrap.Current.GetSystem<AttackTimerSystem>().StartNewWave();
        // The record is the day reached, one more than the waves completed: one won wave puts the
        // camp on day 2.
        Assert.Equal(2, BestDayRecord.Read());
        camp.Game.Player.Health.ApplyDamage(1000);
        // The death screen comes up after a delay, so the wait is tied to that constant with half
        // a second to spare.
        camp.Seconds(PlayerDeathSystem.ScreenDelay + 0.5f);
        var death = Scene.Current.FindFirst<DeathScreen>()!;
        Assert.Equal("Best day: 2", death.BestDayLabel.Value);
        Assert.Equal("The next try's wave comes 15% smaller", death.EaseLabel.Value);
        Assert.True(death.AcceptButton.Click());
        camp.Seconds(0.2f);

        var game = camp.Game;
        // The restart keeps the one won day and counts one lost try, which is what eases the next
        // wave.
        Assert.Equal((1, 1), (game.waveCompleted, game.lostTries));
        Bootstrap.Current.GetSystem<AttackTimerSystem>().ForceStart();
        // Gives the forced wave time to bring out its crowd before the count. Nine less 15% is
        // 7.65, and 8 zombies are expected.
        camp.Seconds(3.5f);
        // day 2's 9 zombies, eased by 15% for the lost try
        Assert.Equal(8, CharacterComponent.CountOf(CharacterType.Zombie));
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void New_camp_from_the_pause_menu_asks_first_then_starts_fresh_and_keeps_the_record()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        // Six waves plus the one StartNewWave completes make seven, so the record reads day 8 and
        // a cancelled question must leave 7.
        camp.Game.waveCompleted = 6;
        Bootstrap.Current.GetSystem<AttackTimerSystem>().StartNewWave();
        Bootstrap.Current.GetSystem<PauseMenuSystem>().Pause();
        camp.Engine.Step();
        var menu = Scene.Current.FindFirst<PauseMenuUI>()!;
        var question = Scene.Current.FindFirst<NewCampUI>()!;
        Assert.Equal("Best day: 8", menu.BestDayLabel.Value);

        Assert.True(menu.NewCampButton.Click());
        camp.Engine.Step();
        Assert.True(question.IsOpen);
        Assert.True(question.CancelButton.Click());
        camp.Engine.Step();
        Assert.False(question.IsOpen);
        Assert.Equal(7, camp.Game.waveCompleted);
        // Esc on the question steps back to the menu, which stays open, as from the settings
        Assert.True(menu.NewCampButton.Click());
        camp.Engine.Step();
        camp.Tap(Key.Escape);
        Assert.False(question.IsOpen);
        Assert.True(Bootstrap.Current.GetSystem<PauseMenuSystem>().IsPaused);
        // Time is still stopped, so Esc closed the question without resuming the game.
        Assert.Equal(0f, Time.TimeScale);

        Assert.True(menu.NewCampButton.Click());
        camp.Engine.Step();
        Assert.True(question.ConfirmButton.Click());
        camp.Seconds(0.2f);
        Assert.Equal(0, camp.Game.waveCompleted);
        Assert.False(camp.Game.hasSave);
        Assert.Equal(1f, Time.TimeScale);

        // The progress must still be gone after a relaunch, while the record of 8 outlives the
        // camp that set it.
        camp.Relaunch();
        camp.Seconds(0.2f);
        Assert.Equal(0, camp.Game.waveCompleted);
        Assert.Equal(8, BestDayRecord.Read());
        Assert.Empty(camp.Engine.Errors);
    }
}
