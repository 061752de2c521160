/*
 * Checks one garden bed from planting to harvest, and that beds of locked levels stay out of play.
 * The tests use GardenCamp, fire the beds' zones by hand through the signal hub and run time in
 * fixed steps. A planted bed goes from Empty to Wait while the bag flies, to Growth when it lands,
 * and back to Empty when it yields a ration.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Garden;

public class GardenBedTests
{
    /// <summary>
    /// Call this after the camp is built, because its constructor clears the signal hub and would
    /// drop the listener. Only effects raised after the call are recorded.
    /// </summary>
    static List<(Transform, EffectType)> Effects()
    {
        var effects = new List<(Transform, EffectType)>();
        SignalHub.Get<EffectCreateSignal>().AddListener((target, type, _) => effects.Add((target, type)));
        return effects;
    }

    [Fact]
    public void An_empty_bed_takes_the_topmost_seed_bag_the_stack_closes_up_and_the_bag_lands_as_a_growing_potato()
    {
        using var camp = new GardenCamp(level: 1);
        var lower = camp.Carry(ItemType.BagSeeds);
        var upper = camp.Carry(ItemType.BagSeeds);
        var ration = camp.Carry(ItemType.DryRation);
        var bed = camp.Beds[0];
        int planted = 0;
        bed.Planted += () => planted++;
        var effects = Effects();

        GardenCamp.Plant(bed);

        // The ration lies on top, but the bed takes the highest seed bag, so the ration moves down
        // onto the lower bag's stack point.
        Assert.Equal([lower, ration], camp.Survivor.ItemList);
        Assert.Same(lower.StackPoint, ration.Transform.Parent);
        Assert.Same(bed.Transform, upper.Transform.Parent);
        // Planted is raised once when the bag leaves the stack and again when it lands, hence 1
        // here and 2 below.
        Assert.Equal((GardenBedStateType.Wait, 1), (bed.GardenBedState, planted));
        camp.Run(0.6f);

        Assert.True(upper.IsDestroyed);
        Assert.Equal((GardenBedStateType.Growth, 2), (bed.GardenBedState, planted));
        Assert.Equal([(bed.Transform, EffectType.SeedPlanting)], effects);
        Assert.Equal(Vector3.Zero, ration.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("growing bed")]
    [InlineData("waiting bed")]
    [InlineData("locked bed")]
    [InlineData("not a bed")]
    public void A_zone_firing_anywhere_but_at_an_open_empty_bed_takes_nothing(string where)
    {
        using var camp = new GardenCamp(level: 1);
        var bag = camp.Carry(ItemType.BagSeeds);
        var target = where switch
        {
            "growing bed" => camp.Beds[0],
            "waiting bed" => camp.Beds[1],
            "locked bed" => camp.Beds[3],
            _ => null,
        };
        camp.Beds[0].SetState(GardenBedStateType.Growth);
        camp.Beds[1].SetState(GardenBedStateType.Wait);

        // With no bed chosen, the signal carries the garden's purchase zone instead.
        SignalHub.Get<TriggerZoneSignal>().Dispatch(target?.Transform ?? camp.Garden.InteractionZone.Transform);

        Assert.Equal([bag], camp.Survivor.ItemList);
        Assert.Equal(GardenBedStateType.Empty, camp.Beds[3].GardenBedState);
    }

    [Fact]
    public void A_potato_swells_over_the_growing_time_and_gives_one_ration_with_the_bed_empty_in_the_same_frame()
    {
        using var camp = new GardenCamp(level: 1, growingTime: 10);
        camp.Carry(ItemType.BagSeeds);
        var bed = camp.Beds[0];
        GardenCamp.Plant(bed);
        camp.Run(0.5f);
        Assert.Equal(GardenBedStateType.Growth, bed.GardenBedState);
        // Listening starts after planting, so the planting effect is not in the list.
        var effects = Effects();

        camp.Run(5);
        // Half of the growing time of 10 gives half the full size.
        Assert.Equal(0.5f, bed.Potato.LocalScale.X, 2);
        Assert.Equal(new Vector3(bed.Potato.LocalScale.X), bed.Potato.LocalScale);

        while (bed.Timer < 10) camp.Engine.Step(1, GardenCamp.Dt);
        Assert.Equal((GardenBedStateType.Growth, Vector3.One), (bed.GardenBedState, bed.Potato.LocalScale));
        Assert.Empty(bed.DryRationPoint.Children);
        camp.Engine.Step(1, GardenCamp.Dt);

        Assert.Equal(GardenBedStateType.Empty, bed.GardenBedState);
        Assert.Equal(Vector3.Zero, bed.Potato.LocalScale);
        var ration = Assert.Single(bed.DryRationPoint.Children).GameObject.GetComponent<ItemComponent>()!;
        Assert.Equal((ItemType.DryRation, false), (ration.ItemType, ration.collected));
        Assert.Equal([(bed.DryRationPoint, EffectType.DryRationCreate)], effects);

        // Runs longer than a whole growing time to show that the emptied bed does not yield again.
        camp.Run(12);
        Assert.Single(bed.DryRationPoint.Children);
    }

    [Fact]
    public void A_bed_of_a_locked_level_neither_grows_nor_counts()
    {
        using var camp = new GardenCamp(level: 2, growingTime: 10);
        var bed = camp.Beds[4];
        bed.SetState(GardenBedStateType.Growth);
        bed.UpdateTimer(3);
        // Level 2 opens six beds and one of them is growing, which leaves five empty.
        Assert.Equal(5, Extensions.GetGardenBedCountOfState(GardenBedStateType.Empty));

        camp.Garden.ForceLevel(1);
        camp.Run(1);

        // A second has passed, so a bed that still grew would show about 4.
        Assert.Equal(3, bed.Timer);
        Assert.Equal((3, 0), (Extensions.GetGardenBedCountOfState(GardenBedStateType.Empty), Extensions.GetGardenBedCountOfState(GardenBedStateType.Growth)));
    }
}
