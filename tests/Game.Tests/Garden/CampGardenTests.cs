using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Garden;

public class CampGardenTests
{
    [Fact]
    public void On_the_real_camp_the_survivor_buys_the_garden_fetches_bags_plants_them_and_carries_the_rations_they_grow()
    {
        var tuning = CampTuning.Load(CampTuning.DefaultFolder);
        using var run = OpenCamp();
        var game = run.Game;
        var survivor = game.Player;
        var garden = game.RequireLevel().gardens[0];
        var warehouse = game.RequireLevel().seedWarehouse!;
        Assert.Equal("Lv 0", garden.LevelText.Value);
        Assert.Empty(GardenBedComponent.Hashset);

        BuyFirstLevel(run, garden);
        Assert.Equal(1, garden.Level);
        Assert.Equal(100 - tuning.Garden.costs[0], game.trash.Ammount);
        Assert.Equal(3, GardenBedComponent.Hashset.Count);

        // the settlers' side stocks a new game's warehouse; here the stock is set by hand
        game.waveHouseSeedsLeft = 4;
        survivor.Transform.Position = warehouse.Zone.Transform.Position;
        run.Seconds(2);
        Assert.Equal(3, Extensions.GetItemCountOfType(survivor.ItemList, ItemType.BagSeeds));
        Assert.Equal(("1", true), (warehouse.SeedCount.Value, warehouse.ActiveRoot.GameObject.ActiveSelf));

        foreach (var bed in garden.Beds.Take(3))
        {
            survivor.Transform.Position = bed.Transform.Position;
            run.Seconds(0.3f);
        }
        Assert.Empty(survivor.ItemList);
        run.Seconds(1);
        Assert.All(garden.Beds.Take(3), bed => Assert.Equal(GardenBedStateType.Growth, bed.GardenBedState));

        // the last bed ripens under his feet; the other two he walks back to
        run.Seconds(tuning.Game.GrowingTime);
        foreach (var bed in garden.Beds.Take(2))
        {
            survivor.Transform.Position = bed.Transform.Position;
            run.Seconds(0.7f);
        }

        Assert.Equal(3, Extensions.GetItemCountOfType(survivor.ItemList, ItemType.DryRation));
        Assert.All(garden.Beds.Take(3), bed => Assert.Equal(GardenBedStateType.Empty, bed.GardenBedState));
        Assert.Empty(run.Engine.Errors);
    }

    [Fact]
    public void A_bed_that_ripens_under_him_keeps_his_bag_for_the_bed_he_walks_to_until_he_steps_onto_it_again()
    {
        var tuning = CampTuning.Load(CampTuning.DefaultFolder);
        using var run = OpenCamp();
        var game = run.Game;
        var survivor = game.Player;
        var garden = game.RequireLevel().gardens[0];
        BuyFirstLevel(run, garden);
        var beds = garden.Beds.Take(3).ToArray();
        game.waveHouseSeedsLeft = 2;
        survivor.Transform.Position = game.RequireLevel().seedWarehouse!.Zone.Transform.Position;
        run.Seconds(2);
        Assert.Equal(2, Extensions.GetItemCountOfType(survivor.ItemList, ItemType.BagSeeds));

        // he plants the first bed and lingers on it with his other bag while it ripens
        survivor.Transform.Position = beds[0].Transform.Position;
        run.Seconds(1);
        Assert.Equal(GardenBedStateType.Growth, beds[0].GardenBedState);
        run.Seconds(tuning.Game.GrowingTime + 2);
        Assert.Equal(1, Extensions.GetItemCountOfType(survivor.ItemList, ItemType.BagSeeds));
        Assert.Equal(GardenBedStateType.Empty, beds[0].GardenBedState);

        // stepping off and on again plants it
        survivor.Transform.Position = beds[2].Transform.Position + new System.Numerics.Vector3(0, 0, 6);
        run.Seconds(0.3f);
        survivor.Transform.Position = beds[0].Transform.Position;
        run.Seconds(1);
        Assert.Equal(GardenBedStateType.Growth, beds[0].GardenBedState);
    }

    // the real camp past its tour with every fixture open
    static CampRun OpenCamp()
    {
        var run = new CampRun(tutorial: CampRun.NoTutorial);
        run.Seconds(0.5f);
        run.UnlockFixtures();
        return run;
    }

    // 100 scrap in the wallet and a hold on the garden's pad: its first three beds open
    static void BuyFirstLevel(CampRun run, GardenComponent garden)
    {
        run.Game.trash.Ammount = 100;
        run.StepOnto(garden.InteractionZone);
        run.Seconds(3.2f);
    }
}
