using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

public class UnlocksAfterRelaunchTests
{
    const int UnlockDefendersTableAt = 6;

    [Fact]
    public void A_warehouse_the_tour_opened_and_the_survivor_emptied_shows_its_stock_and_hands_bags_out_after_a_relaunch()
    {
        using var camp = new CampRun();
        camp.Engine.Step();
        var player = new TourPlayer(camp);
        for (int frame = 0; frame < 10 * 60 * 60 && camp.Game.tutorialProgress.stageID < UnlockDefendersTableAt; frame++) player.Step();
        Assert.Equal(UnlockDefendersTableAt, camp.Game.tutorialProgress.stageID);
        Assert.Equal(0, camp.Game.waveHouseSeedsLeft);

        camp.Relaunch();
        camp.Engine.Step(2);
        // the end-of-wave sweep brings a dropped bag home
        var warehouse = camp.Game.RequireLevel().seedWarehouse!;
        ItemTemplates.Seeds.Instantiate(warehouse.Zone.Transform.Position + new Vector3(3, 0.5f, 0), Quaternion.Identity);
        Bootstrap.Current.GetSystem<SeedSelectionSystem>().CollectSeeds();
        camp.Seconds(1.2f);
        Assert.Equal(1, camp.Game.waveHouseSeedsLeft);
        Assert.True(warehouse.ActiveRoot.GameObject.ActiveSelf);

        var survivor = camp.Game.Player;
        survivor.Transform.Position = warehouse.Zone.Transform.Position;
        survivor.Rb.Velocity = Vector3.Zero;
        camp.Seconds(1);

        Assert.Equal(1, Extensions.GetItemCountOfType(survivor.ItemList, ItemType.BagSeeds));
        Assert.Equal(0, camp.Game.waveHouseSeedsLeft);
        Assert.Empty(camp.Engine.Errors);
    }

    // What the tour has unlocked comes back from its position even when the save has the switches off, as saves
    // that stored whether a fixture's open part was showing have them for an emptied warehouse or a finished upgrade.
    [Theory]
    [InlineData(0, false, false, false, false, false, false)]
    [InlineData(2, false, false, true, true, false, false)] // the garden step itself unlocks on entry
    [InlineData(4, false, false, true, true, true, false)]
    [InlineData(0, true, true, true, true, true, true)]
    public void A_relaunch_unlocks_what_the_steps_before_the_saved_position_unlocked(
        int stageID, bool completed, bool defendersTable, bool craftMachine, bool garden, bool warehouse, bool raidersTable)
    {
        using var camp = new CampRun();
        camp.Engine.Step();
        camp.Game.tutorialProgress.stageID = stageID;
        camp.Game.tutorialProgress.completed = completed;

        camp.Relaunch();
        camp.Engine.Step(2);

        var level = camp.Game.RequireLevel();
        Assert.Equal((defendersTable, craftMachine, garden, warehouse, raidersTable),
            (level.defendersTable!.GameObject.ActiveSelf, level.craftMachine!.GameObject.ActiveSelf, !level.gardens[0].ForceLock,
             !level.seedWarehouse!.ForceLock, !level.raidersTable!.ForceLock));
    }
}
