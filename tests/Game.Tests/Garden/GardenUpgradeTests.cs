/*
 * Checks buying garden levels through the pad, and restoring a garden from a save. Each test
 * builds a GardenCamp, whose constructor runs the loading step, then drives the pad by hand with
 * EnterGardenZone and LeaveGardenZone and lets time pass with Run. Entering reports to the pad
 * whether the wallet covers the current price, so scrap and level must be set before the call. A
 * hold takes 3 seconds, which is why the tests check just before and just after that mark.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Garden;

public class GardenUpgradeTests
{
    /// <summary>
    /// Gives each bed's own active flag in bed order, so that a whole row can be compared at once.
    /// </summary>
    static bool[] Open(GardenCamp camp) => camp.Beds.Select(bed => bed.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void Each_hold_buys_one_level_that_opens_three_beds_with_their_effect_up_to_Lv_MAX_where_the_zone_hides()
    {
        // Two prices make two levels, and at three beds a level six beds are what the top level
        // opens.
        using var camp = new GardenCamp(beds: 6, costs: [50, 100], scrap: 160);
        var zone = camp.Garden.InteractionZone;
        int changed = 0;
        camp.Garden.Changed += () => changed++;
        Assert.Equal(("Lv 0", "50"), (camp.Garden.LevelText.Value, zone.Cost.Value));
        Assert.Equal(new bool[6], Open(camp));

        camp.EnterGardenZone();
        camp.Run(2.9f);
        Assert.Equal(0, camp.Garden.Level);
        camp.Run(0.2f);

        // The 50 for the first level leaves 110 of the 160 scrap, and Changed has fired once for
        // the purchase.
        Assert.Equal((1, 110, 1), (camp.Garden.Level, camp.Game.trash.Ammount, changed));
        Assert.Equal([true, true, true, false, false, false], Open(camp));
        Assert.All(camp.Beds.Take(3), bed => Assert.Single(bed.UpgradeParticleRoot.Children));
        Assert.All(camp.Beds.Skip(3), bed => Assert.Empty(bed.UpgradeParticleRoot.Children));
        Assert.Equal(("Lv 1", "100"), (camp.Garden.LevelText.Value, zone.Cost.Value));
        Assert.Contains(camp.Engine.Lines, line => line.Line.Contains("upgrade") && line.Line.Contains("bed = 1"));

        // one level per visit: standing on buys nothing more
        camp.Run(4);
        Assert.Equal(1, camp.Garden.Level);
        camp.LeaveGardenZone();
        camp.EnterGardenZone();
        camp.Run(3.1f);

        // The second level costs 100, which leaves 10 and no further price, so the label turns to
        // Lv MAX.
        Assert.Equal((2, 10), (camp.Garden.Level, camp.Game.trash.Ammount));
        Assert.Equal("Lv MAX", camp.Garden.LevelText.Value);
        Assert.All(Open(camp), Assert.True);
        Assert.False(zone.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_garden_can_be_upgraded_below_its_top_level_with_its_price_in_the_wallet_and_a_try_tells_of_a_purchase()
    {
        using var camp = new GardenCamp(costs: [50, 100], scrap: 49);
        var upgrades = camp.Upgrades;
        // The two checks differ on purpose: a level is still open, but 49 scrap is one short of
        // the first price.
        Assert.Equal((true, false), (GardenUpgradeSystem.IsNotMaxLevel(camp.Garden), upgrades.CanUpgrade(camp.Garden)));
        camp.Game.trash.Add(1);
        Assert.True(upgrades.CanUpgrade(camp.Garden));
        // nobody in the zone: nothing to buy
        Assert.False(upgrades.TryUpgrade());

        camp.Garden.ForceLevel(2);
        camp.Game.trash.Add(1000);
        Assert.Equal((false, false), (GardenUpgradeSystem.IsNotMaxLevel(camp.Garden), upgrades.CanUpgrade(camp.Garden)));

        camp.Garden.ForceLevel(1);
        // ForceLevel takes nothing from the wallet, so he steps on with 50 + 1000 = 1050 scrap
        // against a price of 100, and the purchase leaves 950.
        camp.EnterGardenZone();
        while (camp.Garden.InteractionTimer.left >= GardenCamp.Dt) camp.Engine.Step(1, GardenCamp.Dt);
        // one more frame's worth of holding buys the level and ends the visit
        Assert.True(upgrades.TryUpgrade());
        Assert.Equal((2, 950), (camp.Garden.Level, camp.Game.trash.Ammount));
        Assert.False(upgrades.TryUpgrade());
    }

    [Fact]
    public void The_hold_counts_only_while_he_stands_still_and_can_pay_and_starts_over_when_he_leaves()
    {
        using var camp = new GardenCamp(costs: [50, 100], scrap: 49);
        camp.EnterGardenZone();
        camp.Run(4);
        // The recording bar starts at -1, so a 0 here also shows that the bar was written to while
        // the hold could not count.
        Assert.Equal(0, camp.Bar.Value);

        // scrap picked up while standing there is not his choice to buy: the count waits for a fresh step
        camp.Game.trash.Add(1);
        camp.Run(1);
        Assert.Equal(0, camp.Bar.Value);
        camp.LeaveGardenZone();
        camp.EnterGardenZone();
        camp.Run(1);
        // One second of the 3 fills a third of the bar. The two-decimal tolerance absorbs a frame
        // of difference.
        Assert.Equal(1 / 3f, camp.Bar.Value, 2);

        camp.Survivor.Rb.Velocity = new Vector3(3, 0, 0);
        camp.Run(3);
        // Moving pauses the count and does not reset it: the third is kept, and 1.5 more seconds
        // standing still bring it to 2.5 / 3.
        Assert.Equal(1 / 3f, camp.Bar.Value, 2);
        camp.Survivor.Rb.Velocity = Vector3.Zero;
        camp.Run(1.5f);
        Assert.Equal(2.5f / 3, camp.Bar.Value, 2);

        camp.LeaveGardenZone();
        Assert.Equal(0, camp.Bar.Value);
        camp.EnterGardenZone();
        // If the 2.5 seconds from the earlier visit still counted, this hold would buy well before
        // 2.9 seconds.
        camp.Run(2.9f);
        Assert.Equal(0, camp.Garden.Level);
        camp.Run(0.2f);
        Assert.Equal((1, 0), (camp.Garden.Level, camp.Game.trash.Ammount));
    }

    [Fact]
    public void A_locked_garden_hides_its_zone_and_its_level_sign_even_when_it_could_be_bought()
    {
        using var camp = new GardenCamp(costs: [50, 100], scrap: 500);
        camp.Run(0.1f);
        Assert.True(camp.Garden.InteractionZone.GameObject.ActiveSelf);
        Assert.True(camp.Garden.LevelText.GameObject.ActiveSelf);

        // The wallet covers the price, so the lock alone hides the pad and sign. The run that
        // follows gives the systems frames in which to apply it.
        camp.Garden.ForceLock = true;
        camp.Run(0.1f);

        Assert.False(camp.Garden.InteractionZone.GameObject.ActiveSelf);
        Assert.False(camp.Garden.LevelText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_saved_game_restores_the_level_and_each_bed_and_plants_a_bed_saved_with_its_bag_in_the_air()
    {
        // Level 2 opens six beds, but the save lists four, so the list may be shorter than the row
        // of open beds.
        var save = new SerializableGame
        {
            gardenLevel = 2,
            beds =
            [
                new() { state = GardenBedStateType.Growth, timer = 4 },
                new() { state = GardenBedStateType.Wait, timer = 7 },
                new() { state = GardenBedStateType.Empty },
                new() { state = GardenBedStateType.Growth, timer = 1 },
            ],
        };
        using var camp = new GardenCamp(save: save, growingTime: 10);

        Assert.Equal(2, camp.Garden.Level);
        Assert.Equal([true, true, true, true, true, true, false, false, false], Open(camp));
        // The bed saved as Wait comes back as Growth with its timer at 0, so its saved 7 is
        // dropped, while the growing beds keep 4 and 1.
        Assert.Equal(
            [(GardenBedStateType.Growth, 4f), (GardenBedStateType.Growth, 0f), (GardenBedStateType.Empty, 0f), (GardenBedStateType.Growth, 1f)],
            camp.Beds.Take(4).Select(bed => (bed.GardenBedState, bed.Timer)));
        camp.Engine.Step(1, GardenCamp.Dt);
        // The potato's scale is the grown share of the growing time: one step takes the timer from
        // 4 to 4.02, and 4.02 / 10 = 0.402.
        Assert.Equal(0.402f, camp.Beds[0].Potato.LocalScale.X, 3);
    }
}
