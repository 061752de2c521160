/*
 * Covers the warehouse's stock in both directions: bags handed to a survivor standing in its zone,
 * and loose bags he touches going back in. Level 1 opens three beds, and that sets how many bags
 * he can be given. Timings are checked with a small margin on either side because the game
 * advances in frames.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Items;

namespace CampKeeper.Game.Tests.Garden;

public class SeedWarehouseTests
{
    [Fact]
    public void Standing_in_the_zone_hands_out_one_bag_per_empty_bed_half_a_second_apart_and_a_harvest_makes_room_again()
    {
        using var camp = new GardenCamp(level: 1, stock: 10, growingTime: 1);
        var times = new List<float>();
        camp.Warehouse.Interacted += () => times.Add(Time.GameTime);

        camp.StandInWarehouse(true);
        camp.Run(3);

        Assert.Equal(3, camp.CarriedSeeds);
        Assert.Equal(7, camp.Game.waveHouseSeedsLeft);
        Assert.Equal(3, times.Count);
        // Zipping the list with itself shifted by one pairs neighbouring hand-outs, so three times
        // give two gaps. The upper bound leaves room for a frame landing late.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.49f, 0.54f));

        // a planted bed is no longer empty, so the bag it took is not replaced until it has grown (0.5 s hop, 1 s growth)
        GardenCamp.Plant(camp.Beds[0]);
        // Hop and growth take 0.5 + 1 = 1.5 s. At 1.4 s the bed is still occupied; at 1.6 s it is
        // empty again and a third bag comes out of the stock.
        camp.Run(1.4f);
        Assert.Equal((2, 7), (camp.CarriedSeeds, camp.Game.waveHouseSeedsLeft));
        camp.Run(0.2f);
        Assert.Equal((3, 6), (camp.CarriedSeeds, camp.Game.waveHouseSeedsLeft));
    }

    [Theory]
    [InlineData(2, false, true, 1)]
    [InlineData(2, true, false, 1)] // the lock hides the open part; hand-outs go on
    [InlineData(0, false, false, 0)]
    public void The_open_part_shows_while_unlocked_with_stock_and_bags_go_out_while_there_is_stock(int stock, bool locked, bool open, int handedOut)
    {
        using var camp = new GardenCamp(level: 1, stock: stock);
        camp.Warehouse.ForceLock = locked;

        camp.StandInWarehouse(true);
        // 0.1 s is enough for the first bag but not for a second half a second later, so a stock
        // of 2 hands out just one.
        camp.Run(0.1f);

        Assert.Equal(open, camp.Warehouse.ActiveRoot.GameObject.ActiveSelf);
        Assert.Equal(handedOut, camp.CarriedSeeds);
        Assert.Equal((stock - handedOut).ToString(), camp.Warehouse.SeedCount.Value);
    }

    [Fact]
    public void A_loose_bag_the_survivor_touches_hops_into_the_warehouse_and_the_stock_rises_a_second_later()
    {
        using var camp = new GardenCamp(level: 1, stock: 3);
        var ration = camp.Carry(ItemType.DryRation);
        var bag = ItemsScene.Item(camp.Scene, ItemType.BagSeeds, new Vector3(1, 0, 0));

        Bootstrap.Current.GetSystem<ItemSelectionSystem>().TriggerEnterCheck(bag.Transform, camp.Survivor.Transform);
        // The stops at 0.96 s and 1.02 s straddle the one-second mark. Until then the bag already
        // hangs under the warehouse but is not counted.
        camp.Run(0.96f);
        Assert.Equal(3, camp.Game.waveHouseSeedsLeft);
        Assert.Same(camp.Warehouse.Transform, bag.Transform.Parent);
        camp.Run(0.06f);

        Assert.Equal(4, camp.Game.waveHouseSeedsLeft);
        Assert.True(bag.IsDestroyed);
        // The ration he held beforehand is still the sole entry, so the bag did not end up in his
        // stack.
        Assert.Equal([ration], camp.Survivor.ItemList);
    }
}
