/*
 * Checks how the survivor buys table levels by standing still on a table's pad. Stepping on with
 * enough scrap starts a three-second hold; when it runs out, the price leaves the wallet, the
 * level rises and an effect, a camera move and an analytics line may follow. Leaving the pad
 * resets the hold, and a new purchase needs a new visit. Exact wallet amounts matter here, so the
 * tests set them just before the step they check.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Level;

namespace CampKeeper.Game.Tests.Settlers;

public class TableUpgradeTests
{
    static void EnterZone(SettlerRun run, SurvivalTableComponent table) => run.Camp.StepOnto(table.InteractionZone);

    /// <summary>
    /// Reads the upgrade events back from the log in the engine's data folder, in the order they
    /// were written.
    /// </summary>
    static List<Dictionary<string, string>> Upgrades(SettlerRun run) =>
        AnalyticsLine.Read(run.Camp.Engine.DataFolder).Where(line => line.Name == "upgrade").Select(line => line.Data!).ToList();

    [Fact]
    public void Holding_still_buys_one_level_per_visit_the_first_defenders_level_builds_the_table_and_raised_raiders_capacity_shows_the_gate()
    {
        using var run = new SettlerRun();
        var defenders = run.DefendersTable;
        var raiders = run.RaidersTable;
        var camera = run.Game.camera!;
        // The prices are read before buying, because Cost changes with the level.
        int defendersCost = defenders.Cost, raidersCost = raiders.Cost;
        run.Game.trash.Add(defendersCost + raidersCost);
        int effects = 0;
        SignalHub.Get<EffectCreateSignal>().AddListener((_, type, _) => { if (type == EffectType.UpgradeTent) effects++; });

        EnterZone(run, defenders);
        // The hold lasts three seconds: nothing is bought at 2.9 s, and the level is there at 3.1
        // s.
        run.Seconds(2.9f);
        Assert.Equal(0, defenders.Level);
        run.Seconds(0.2f);
        Assert.Equal(1, defenders.Level);
        Assert.True(defenders.UnlockRoot.ActiveSelf);
        // The wallet held the sum of both prices, so exactly the raiders' price remains.
        Assert.Equal(raidersCost, run.Game.trash.Ammount);
        Assert.Equal(defenders.Cost.ToString(), defenders.InteractionZone.Cost.Value);
        Assert.Equal(1, effects);
        // the first level builds the table; the camera stays with the survivor
        Assert.Same(run.Survivor.Transform, camera.virtualCamera!.LookAt);

        // standing on buys nothing more, even with the price in hand
        run.Game.trash.Add(1000);
        run.Seconds(4);
        Assert.Equal(1, defenders.Level);
        // Back to the exact price, so that a balance of zero proves what was paid.
        run.Game.trash.Ammount = raidersCost;
        // the loose scrap round the raiders' pad would slide into the wallet
        foreach (var item in ItemComponent.Hashset.Where(item => !item.collected).ToList()) item.GameObject.Destroy();

        EnterZone(run, raiders);
        run.Seconds(3.1f);
        Assert.Equal(2, raiders.Level);
        Assert.Equal(0, run.Game.trash.Ammount);
        // Raised raider capacity turns the camera to the queue; about two seconds later it is back
        // on the survivor.
        Assert.Same(run.Queue.Transform, camera.virtualCamera.LookAt);
        run.Seconds(2.1f);
        Assert.Same(run.Survivor.Transform, camera.virtualCamera.LookAt);

        // The raiders' entry reads 1 although the table is now at level 2: it began at level 1 and
        // this was its first purchase.
        Assert.Equal([new() { ["defenders"] = "1" }, new Dictionary<string, string> { ["raiders"] = "1" }], Upgrades(run));
    }

    [Fact]
    public void The_hold_waits_while_he_cannot_pay_and_starts_over_when_he_leaves()
    {
        using var run = new SettlerRun();
        var table = run.RaidersTable;
        var timer = table.InteractionTimer;
        // Seconds held so far, as the timer counts down from coolDown.
        float Held() => timer.coolDown - timer.left;
        run.Game.trash.Ammount = table.Cost - 1;
        EnterZone(run, table);
        run.Seconds(2);
        Assert.Equal(0, Held());

        // the wallet filled while he stood there: nothing counts until he steps off and on
        run.Game.trash.Add(1);
        run.Seconds(1);
        Assert.Equal(0, Held());
        EnterZone(run, table);
        run.Seconds(1);
        // Compared to one decimal, since the visit starts on a physics step and not exactly with
        // the clock.
        Assert.Equal(1, Held(), 1);
        run.Seconds(1.5f);
        Assert.Equal(2.5f, Held(), 1);

        run.LeaveZones();
        // The zone reports his leaving on a physics step, which a single frame may not contain.
        run.Step(2);
        Assert.Equal(0, Held());
        Assert.Equal(1, table.Level);
    }

    [Fact]
    public void A_table_can_be_upgraded_below_its_top_level_with_its_price_in_the_wallet()
    {
        using var run = new SettlerRun();
        var upgrades = Bootstrap.Current.GetSystem<TentUpgradeSystem>();
        var table = run.RaidersTable;
        run.Game.trash.Ammount = table.Cost - 1;
        // The level check ignores the wallet, so one scrap short gives true for the level and
        // false for the purchase.
        Assert.Equal((true, false), (TentUpgradeSystem.IsNotMaxLevel(table), upgrades.CanUpgrade(table)));
        run.Game.trash.Add(1);
        Assert.True(upgrades.CanUpgrade(table));

        table.Level = table.Config.maxLevel;
        // More than enough scrap, so the refusal can come from the level alone.
        run.Game.trash.Add(10_000);
        Assert.Equal((false, false), (TentUpgradeSystem.IsNotMaxLevel(table), upgrades.CanUpgrade(table)));
    }

    [Theory]
    [InlineData(false, 5, false)]
    [InlineData(true, 1, false)]
    [InlineData(false, 1, true)]
    public void The_purchase_zone_shows_only_below_the_top_level_and_while_not_locked(bool locked, int level, bool shown)
    {
        using var run = new SettlerRun();
        var table = run.RaidersTable;
        Assert.Equal(5, table.Config.maxLevel);
        table.ForceLock = locked;
        table.Level = level;
        run.Game.trash.Add(10_000);
        // The pad's visibility follows the lock and the level on the next frame.
        run.Step();
        Assert.Equal(shown, table.InteractionZone.GameObject.ActiveSelf);

        EnterZone(run, table);
        // Longer than the three-second hold, so a hidden pad would have had time to sell a level.
        run.Seconds(3.5f);
        Assert.Equal(shown ? level + 1 : level, table.Level);
    }
}
