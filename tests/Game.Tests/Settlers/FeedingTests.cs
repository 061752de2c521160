/*
 * Checks how rations pass from the survivor's back to the survival tables: the pace of delivery,
 * the height of the pile and the tables that refuse. The tests drive a real camp through
 * SettlerRun: they load his stack, place him in a pickup zone and step the clock. The zone reacts
 * on a physics step, so time must run between placing him and asserting.
 */
using System.Numerics;

namespace CampKeeper.Game.Tests.Settlers;

public class FeedingTests
{
    [Fact]
    public void Standing_at_a_table_lays_the_topmost_rations_on_it_one_a_second_and_the_pile_stops_rising_below_the_capacity()
    {
        using var run = new SettlerRun();
        // With a capacity of 4 the pile rises through three spots, and further rations share the
        // third.
        run.Config.SurvivalTableCapacity = 4;
        var table = run.DefendersTable;
        table.Level = 1;
        var items = run.Carry(ItemType.DryRation, ItemType.DryRation, ItemType.DryRation, ItemType.DryRation, ItemType.DryRation, ItemType.Trash);
        int interacted = 0;
        table.Interacted += () => interacted++;

        run.Place(table.PickupZone.Transform.Position);
        run.Step(3);
        // the ration under the scrap goes first, and the scrap closes up onto the one below
        Assert.Equal([items[4]], table.ItemList);
        Assert.Equal(1, interacted);
        // The first ration went down at once and the next is due after a full second, so 0.9 s
        // must still show one. The 4.5 s that follow cover the other four.
        run.Seconds(0.9f);
        Assert.Single(table.ItemList);
        run.Seconds(4.5f);
        Assert.Equal([items[4], items[3], items[2], items[1], items[0]], table.ItemList);
        Assert.Equal(5, interacted);
        Assert.Equal([ItemType.Trash], run.Survivor.ItemList.Select(i => i.ItemType));

        // three rations one above another; the fourth and fifth rest on the third's spot
        run.Seconds(0.5f);
        var heights = table.ItemList.Select(i => i.Transform.Position.Y).ToList();
        Assert.True(heights[0] < heights[1] && heights[1] < heights[2]);
        Assert.Equal(table.ItemList[2].Transform.Position, table.ItemList[3].Transform.Position);
        Assert.Equal(table.ItemList[2].Transform.Position, table.ItemList[4].Transform.Position);
    }

    [Fact]
    public void A_pile_laid_out_at_once_rises_no_higher_than_deliveries_pile_it_and_a_delivery_or_a_meal_keeps_it_so()
    {
        using var run = new SettlerRun();
        run.Config.SurvivalTableCapacity = 4;
        var table = run.DefendersTable;
        table.Level = 1;
        float[] Heights() => table.ItemList.Select(item => item.Transform.LocalPosition.Y).ToArray();
        run.PutRations(table, 6);
        // Six rations laid in one call get the same spots as delivered ones: 0, 0.25, 0.5, and 0.5
        // again for the rest.
        Assert.Equal([0f, 0.25f, 0.5f, 0.5f, 0.5f, 0.5f], Heights());

        var delivered = run.Carry(ItemType.DryRation)[0];
        run.Place(table.PickupZone.Transform.Position);
        Assert.True(run.Until(() => table.ItemList.Contains(delivered), 3));
        // The ration joins ItemList before it has landed, so its position is compared after the
        // flight.
        run.Seconds(0.6f);
        Assert.Equal(table.ItemList[2].Transform.Position, delivered.Transform.Position);

        run.LeaveZones();
        // A defender standing at the take point eats one ration, which brings the pile from seven
        // back to six.
        SettlerRun.Settler(CharacterType.Defender, table.TakePoint.Position);
        Assert.True(run.Until(() => table.ItemList.Count == 6, 5));
        Assert.Equal([0f, 0.25f, 0.5f, 0.5f, 0.5f, 0.5f], Heights());
    }

    [Fact]
    public void The_raiders_table_takes_nothing_while_it_is_held_and_the_defenders_table_still_does()
    {
        using var run = new SettlerRun();
        run.Carry(ItemType.DryRation, ItemType.DryRation);
        run.Game.raiderTableEnabled = false;
        // An unbuilt table takes nothing, so the defenders' table needs a level for the comparison
        // to mean anything.
        run.DefendersTable.Level = 1;

        run.Place(run.RaidersTable.PickupZone.Transform.Position);
        // Two seconds is ample: a willing table takes its first ration within three frames.
        run.Seconds(2);
        Assert.Empty(run.RaidersTable.ItemList);

        run.Place(run.DefendersTable.PickupZone.Transform.Position);
        run.Step(3);
        Assert.Single(run.DefendersTable.ItemList);
    }

    [Fact]
    public void A_table_not_yet_built_takes_nothing()
    {
        using var run = new SettlerRun();
        run.Carry(ItemType.DryRation);
        Assert.Equal(0, run.DefendersTable.Level);

        run.Place(run.DefendersTable.PickupZone.Transform.Position);
        run.Seconds(2);
        Assert.Empty(run.DefendersTable.ItemList);
        Assert.Single(run.Survivor.ItemList);
    }
}
