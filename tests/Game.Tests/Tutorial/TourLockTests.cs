/*
 * Resumes the camp at a chosen tour step and plays it by placing the survivor in zones, handing
 * him items and letting time pass. ResumedAt launches once, writes the stage, applies extra
 * changes and relaunches, so the step starts the way it does from a save. The tests then follow
 * the stage number, the arrow's target, the hint text and the item lists to see that the tour
 * moves on, or holds where it should. Each ends by requiring that the engine logged no errors.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

/// <summary>The ways the tour used to lock up for good, each played on the real camp resumed at the step it concerns.</summary>
public class TourLockTests
{
    /// <summary>
    /// Positions in the tour's list of steps, as stored in stageID. Inserting or removing an
    /// earlier step shifts them.
    /// </summary>
    const int UnlockDefendersTableAt = 6, FeedDefendersAt = 7, FeedRaidersAt = 8, BaseDefendAt = 11;

    /// <summary>
    /// The before callback runs after the stage is set and ahead of the relaunch, so its changes
    /// belong to the state the camp resumes from. The two frames afterwards let the resumed step
    /// start before a test looks at it.
    /// </summary>
    static CampRun ResumedAt(int stage, Action<CampRun>? before = null)
    {
        var camp = new CampRun();
        camp.Engine.Step();
        camp.Game.tutorialProgress.stageID = stage;
        before?.Invoke(camp);
        camp.Relaunch();
        camp.Engine.Step(2);
        return camp;
    }

    /// <summary>
    /// Puts the items straight into the survivor's list without any pickup zone, so stock and beds
    /// stay untouched. Throws if the config has no item of the kind.
    /// </summary>
    static void Carry(CampRun camp, ItemType kind, int count)
    {
        var survivor = camp.Game.Player;
        var template = Bootstrap.Current.gameConfig.Items.First(t => t.Get<ItemComponent>()!.ItemType == kind);
        for (int i = 0; i < count; i++)
            Extensions.AddItemToList(survivor.StackPoint, survivor.ItemList, template.Instantiate<ItemComponent>(survivor.Transform.Position, Quaternion.Identity)!);
        camp.Seconds(0.6f);
    }

    /// <summary>
    /// Clearing the velocity keeps earlier movement from carrying him out of the zone while the
    /// time passes.
    /// </summary>
    static void StandAt(CampRun camp, Transform spot, float seconds)
    {
        camp.Game.Player.Transform.Position = spot.Position;
        camp.Game.Player.Rb.Velocity = Vector3.Zero;
        camp.Seconds(seconds);
    }

    /// <summary>
    /// Counts only what the survivor carries; a ration lying on a table is not included.
    /// </summary>
    static int Rations(CampRun camp) => Extensions.GetItemCountOfType(camp.Game.Player.ItemList, ItemType.DryRation);

    static Transform? Arrow => Bootstrap.Current.GetSystem<TargetPointerSystem>().Target;

    [Fact]
    public void An_unbuilt_or_locked_table_takes_no_ration_and_the_first_fed_table_takes_one_so_the_next_can_be_fed()
    {
        using var camp = ResumedAt(UnlockDefendersTableAt);
        var level = camp.Game.RequireLevel();
        var defenders = level.defendersTable!;
        var raiders = level.raidersTable!;
        // One ration for each table and one to spare, so a table that takes too many shows in the
        // count.
        Carry(camp, ItemType.DryRation, 3);

        // the defenders' table is shown but not built; the raiders' one is built but still locked
        StandAt(camp, defenders.PickupZone.Transform, 4);
        StandAt(camp, raiders.PickupZone.Transform, 3);
        Assert.Equal(3, Rations(camp));
        Assert.Empty(defenders.ItemList);
        Assert.Empty(raiders.ItemList);

        // The wallet gets the table's price, and standing in the interaction zone pays it; the
        // pickup zone used above is the one that takes rations.
        camp.Game.trash.Add(defenders.Cost);
        StandAt(camp, defenders.InteractionZone.Transform, 4);
        Assert.Equal(FeedDefendersAt, camp.Game.tutorialProgress.stageID);

        // standing on at the defenders' table gives it one; the others are kept for the raiders
        Assert.Equal(3, Rations(camp));
        Assert.Empty(defenders.ItemList);
        // Five seconds is far longer than one handover needs: the raiders' table below is fed
        // within 1.5, so a table that kept taking would hold more than one.
        StandAt(camp, defenders.PickupZone.Transform, 5);
        Assert.Single(defenders.ItemList);
        Assert.Equal(2, Rations(camp));
        Assert.Equal(FeedRaidersAt, camp.Game.tutorialProgress.stageID);
        Assert.Same(raiders.PickupZone.Transform, Arrow);

        StandAt(camp, raiders.PickupZone.Transform, 1.5f);
        Assert.NotEmpty(raiders.ItemList);
        Assert.Equal(FeedRaidersAt + 1, camp.Game.tutorialProgress.stageID);
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void A_feeding_step_with_no_ration_left_anywhere_gives_the_warehouse_a_bag_and_leads_the_survivor_to_grow_one()
    {
        // the warehouse emptied into the first beds, whose rations are gone
        using var camp = ResumedAt(FeedDefendersAt, before: camp =>
        {
            // No seeds in stock, a bed already unlocked to plant in and a built table to feed: the
            // only thing missing is a ration.
            camp.Game.waveHouseSeedsLeft = 0;
            camp.Game.RequireLevel().gardens[0].ForceLevel(1);
            camp.Game.RequireLevel().defendersTable!.Level = 1;
        });
        var level = camp.Game.RequireLevel();
        var hint = Scene.Current.FindFirst<TutorialScreen>()!.Text;
        Assert.Equal(0, Rations(camp));
        // The stock was 0 before the relaunch, so this one bag came from the resumed step.
        Assert.Equal(1, camp.Game.waveHouseSeedsLeft);
        Assert.Same(level.seedWarehouse!.Transform, Arrow);
        Assert.Equal("Out of rations: fetch a seed bag and plant it", hint.Value);

        StandAt(camp, level.seedWarehouse.Zone.Transform, 1);
        Assert.Equal(1, Extensions.GetItemCountOfType(camp.Game.Player.ItemList, ItemType.BagSeeds));
        Assert.Equal("Plant your seed bag in an empty bed", hint.Value);
        var bed = Arrow!;
        StandAt(camp, bed, 2);
        Assert.Equal("A ration is growing: wait by its bed", hint.Value);
        // Part of the growing time passed while he stood at the bed, so a full GrowingTime more is
        // enough. He has not moved, and the ripe ration ends up in his list.
        camp.Seconds(Bootstrap.Current.gameConfig.GrowingTime);
        Assert.Equal(1, Rations(camp));
        Assert.Same(level.defendersTable!.PickupZone.Transform, Arrow);
        Assert.Equal("Bring a ration to the defenders' table", hint.Value);

        StandAt(camp, level.defendersTable.PickupZone.Transform, 1.5f);
        Assert.Equal(FeedRaidersAt, camp.Game.tutorialProgress.stageID);
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void The_defence_step_resumed_from_a_save_taken_in_the_wave_lets_the_wave_run_on()
    {
        using var camp = ResumedAt(BaseDefendAt);
        // Six seconds bring the step into its wave, so the relaunch below happens in the middle of
        // it.
        camp.Seconds(6);
        Assert.Equal(WaveTimerState.InWave, camp.Game.waveTimerState);

        camp.Relaunch();
        camp.Engine.Step();
        Assert.Equal(WaveTimerState.InWave, camp.Game.waveTimerState);
        // The state right after loading could still be reset by the step, so it is checked again
        // after four more seconds.
        camp.Seconds(4);
        Assert.Equal(WaveTimerState.InWave, camp.Game.waveTimerState);
        // Living raiders of the wave show that it really runs, beyond the timer merely saying so.
        Assert.Contains(CharacterComponent.Hashset, c => c.CharacterType == CharacterType.Zombie);
        Assert.Equal(BaseDefendAt, camp.Game.tutorialProgress.stageID);
        Assert.Empty(camp.Engine.Errors);
    }
}
