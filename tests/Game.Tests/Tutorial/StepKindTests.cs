/*
 * Checks tutorial steps one kind at a time, each in a camp that StepRun sets up around it. A test
 * prepares the wallet, stock, beds or tables, calls Enter, and then lets time or the survivor's
 * actions bring the step to its end. Done tells whether the step has completed, and Pointer gives
 * the transform the guiding arrow is on. The setup must come before Enter, because several steps
 * judge the camp's state there and may finish at once.
 */
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Tutorial;

public class StepKindTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Collecting_scrap_is_done_at_once_with_more_than_two_else_at_the_next_write_of_the_wallet_even_a_payment(int wallet, bool atOnce)
    {
        using var run = new StepRun(new CollectScrap());
        // Set before Enter, so this write cannot itself complete the step.
        run.Game.trash.Ammount = wallet;
        run.Enter();
        Assert.Equal(atOnce, run.Done);

        // Lowering the amount still counts as a write: 2 falls to 1 and the step is done, though
        // he gathered nothing.
        run.Game.trash.Ammount = wallet - 1;
        Assert.True(run.Done);
    }

    [Fact]
    public void The_garden_switch_step_locks_the_warehouse_again_and_is_done_in_the_same_call()
    {
        using var run = new StepRun(new SetGardenStateStep { State = false });
        // Opened first, so the lock found afterwards must come from the step.
        run.Level.SetWarehouseState(true);
        run.Enter();
        Assert.True(run.Done);
        Assert.True(run.Level.seedWarehouse!.ForceLock);
    }

    /// <summary>
    /// Three cases: an empty warehouse has nothing to fetch, two bags with stock left is
    /// unfinished, and three bags is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void Fetching_seeds_unlocks_the_warehouse_and_is_done_with_three_bags_carried_or_none_left(int stock, int carried, bool done)
    {
        using var run = new StepRun(new SeedPickupStep());
        run.Level.SetGardenState(true);
        run.Level.gardens[0].ForceLevel(1);
        run.Game.waveHouseSeedsLeft = stock;
        run.Carry(ItemType.BagSeeds, carried);
        run.Enter();
        // Lets the step update a few times, so an unfinished result is not merely a check made too
        // early.
        run.Seconds(0.1f);
        Assert.Equal(done, run.Done);
        Assert.False(run.Level.seedWarehouse!.ForceLock);
    }

    [Fact]
    public void Planting_points_at_the_next_free_bed_and_is_done_with_the_last_bag_though_free_beds_remain()
    {
        using var run = new StepRun(new SeedPlantStep());
        var garden = run.Level.gardens[0];
        run.Level.SetGardenState(true);
        garden.ForceLevel(1);
        // Two bags for a garden with at least three open beds, so the bags run out first.
        run.Carry(ItemType.BagSeeds, 2);
        run.Enter();
        Assert.Equal(garden.Beds[0].Transform, run.Pointer);

        run.Place(garden.Beds[0].Transform.Position);
        run.Seconds(1);
        Assert.False(run.Done);
        // The first bed is planted and the arrow moves on, as one bag is still carried.
        Assert.Equal(garden.Beds[1].Transform, run.Pointer);

        run.Place(garden.Beds[1].Transform.Position);
        run.Seconds(1);
        Assert.True(run.Done);
        // The third bed is still free, which shows that running out of bags ended the step.
        Assert.Equal(GardenBedStateType.Empty, garden.Beds[2].GardenBedState);
    }

    [Fact]
    public void Planting_with_no_bag_or_no_open_bed_is_done_on_entry()
    {
        using var run = new StepRun(new SeedPlantStep());
        // He does have a bag, so the lack of an open bed is what finishes the step.
        run.Carry(ItemType.BagSeeds, 1);
        // the garden is at level 0: no bed is open
        run.Enter();
        Assert.True(run.Done);
    }

    [Fact]
    public void The_harvest_waits_four_seconds_and_for_every_growing_potato_then_follows_the_rations_until_none_is_left()
    {
        using var run = new StepRun(new MRECollectingStep());
        var garden = run.Level.gardens[0];
        garden.ForceLevel(1);
        // The bed is put straight into growth, so a potato is still on its way when the four
        // seconds end.
        garden.Beds[0].SetState(GardenBedStateType.Growth);
        run.Enter();
        run.Seconds(3.9f);
        Assert.False(run.Done);
        // still growing: the arrow waits on its bed
        run.Seconds(0.3f);
        Assert.False(run.Done);
        Assert.Equal(garden.Beds[0].Transform, run.Pointer);

        while (garden.Beds[0].GardenBedState != GardenBedStateType.Empty) run.Seconds(0.1f);
        // A few frames for the step to notice the new ration and move the arrow to it.
        run.Seconds(0.1f);
        // Single also asserts that the one bed yielded exactly one loose ration.
        var ration = Scene.Current.FindAll<ItemComponent>().Single(item => item.ItemType == ItemType.DryRation && !item.collected);
        Assert.Equal(ration.Transform, run.Pointer);
        // Standing on the ration picks it up; with none left loose, the step can end.
        run.Place(ration.Transform.Position);
        run.Seconds(1);
        Assert.True(run.Done);
    }

    [Fact]
    public void An_empty_camp_harvest_is_done_only_after_its_four_seconds()
    {
        using var run = new StepRun(new MRECollectingStep());
        run.Enter();
        // Nothing grows or lies about, yet the four-second wait still holds the step: open at 3.9
        // s, done at 4.1 s.
        run.Seconds(3.9f);
        Assert.False(run.Done);
        run.Seconds(0.2f);
        Assert.True(run.Done);
    }

    [Fact]
    public void Building_the_defenders_table_shows_it_points_at_scrap_until_the_wallet_can_pay_then_at_its_pad_and_is_done_once_it_is_bought()
    {
        using var run = new StepRun(new UnlockDefendersTable());
        var table = run.Level.defendersTable!;
        run.Enter();
        Assert.True(table.GameObject.ActiveSelf);
        // The wallet cannot pay yet, so the arrow leads to a piece of scrap.
        Assert.Equal(ItemType.Trash, run.Pointer!.GameObject.GetComponent<ItemComponent>()!.ItemType);

        // Exactly the price, which turns the arrow from scrap to the pad.
        run.Game.trash.Ammount = table.Cost;
        run.Seconds(0.1f);
        Assert.Equal(table.InteractionZone.Transform, run.Pointer);
        run.Camp.StepOnto(table.InteractionZone);
        // Short of the three-second hold, so the table is not bought; the next second completes
        // it.
        run.Seconds(2.5f);
        Assert.False(run.Done);
        run.Seconds(1);
        Assert.True(run.Done);
        Assert.Equal(1, table.Level);
    }

    [Fact]
    public void Feeding_the_defenders_holds_the_raiders_table_until_a_ration_lands_on_the_defenders_table()
    {
        using var run = new StepRun(new FeedDefendersStep());
        run.Level.SetRaiderTableState(true);
        // The table must be built already, as a table at level 0 accepts no rations.
        run.Level.defendersTable!.Level = 1;
        run.Carry(ItemType.DryRation, 2);
        run.Enter();
        Assert.True(run.Level.defendersTable!.GameObject.ActiveSelf);
        Assert.Equal(run.Level.defendersTable.PickupZone.Transform, run.Pointer);

        run.Place(run.Level.raidersTable!.PickupZone.Transform.Position);
        // He stands there with two rations for long enough to deliver, so an empty table shows
        // that it is held.
        run.Seconds(2);
        Assert.Empty(run.Level.raidersTable.ItemList);

        run.Place(run.Level.defendersTable.PickupZone.Transform.Position);
        // Enough for the first ration, but less than the one-second gap before a second, so he
        // keeps one for the raiders.
        run.Seconds(0.5f);
        Assert.True(run.Done);
        Assert.True(run.Game.raiderTableEnabled);
        run.Place(run.Level.raidersTable.PickupZone.Transform.Position);
        // With the hold lifted, the same table now takes the ration he has left.
        run.Seconds(1.5f);
        Assert.Single(run.Level.raidersTable.ItemList);
    }

    [Fact]
    public void The_defence_calls_the_wave_two_seconds_in_at_three_seconds_and_is_done_when_it_is_won_not_when_it_starts()
    {
        using var run = new StepRun(new BaseDefendStep());
        run.Enter();
        run.Seconds(1.9f);
        Assert.Equal(WaveTimerState.OnTutorial, run.Game.waveTimerState);
        // Past the two-second mark, the step has released the wave timer with three seconds on it,
        // of which about 0.1 s may be gone.
        run.Seconds(0.2f);
        Assert.Equal(WaveTimerState.OnTimer, run.Game.waveTimerState);
        Assert.InRange(run.Game.waveTimer.left, 2.8f, 3f);

        // Outlasts what is left of the countdown, so the wave is under way and the step must still
        // be open.
        run.Seconds(3.2f);
        Assert.Equal(GameStateType.Protection, run.Game.GameState);
        Assert.False(run.Done);
        // A copy of the set, so that killing the zombies cannot disturb the loop over them.
        var zombies = CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie).ToList();
        Assert.NotEmpty(zombies);
        // Damage equal to the remaining health kills each one, which wins the wave.
        foreach (var zombie in zombies) zombie.Health.ApplyDamage(zombie.Health.health);
        run.Seconds(0.5f);
        Assert.True(run.Done);
    }

    /// <summary>
    /// Both conditions are needed: no wave won fails the first case, and a wave still in progress
    /// fails the last.
    /// </summary>
    [Theory]
    [InlineData(0, GameStateType.Preparation, false)]
    [InlineData(1, GameStateType.Preparation, true)]
    [InlineData(1, GameStateType.Protection, false)]
    public void Waiting_for_the_first_wave_ends_once_it_is_won_and_the_camp_is_at_peace(int won, GameStateType state, bool done)
    {
        using var run = new StepRun(new WaitForWave { Wave = 1 });
        run.Game.waveCompleted = won;
        run.Game.GameState = state;
        run.Enter();
        run.Seconds(0.1f);
        Assert.Equal(done, run.Done);
    }

    [Fact]
    public void Killing_the_zombies_with_none_about_is_done_on_its_first_update()
    {
        using var run = new StepRun(new KillZombiesStep());
        run.Enter();
        // Entering does not look for zombies; the check is made in the update, so one frame has to
        // pass.
        Assert.False(run.Done);
        run.Camp.Engine.Step();
        Assert.True(run.Done);
    }
}
