/*
 * Plays pad purchases and scrap pickup in a whole camp run with the tutorial off. Each test places
 * the survivor by writing his position or calling StepOnto, lets game seconds pass, and then reads
 * the garden level, the wallet or the items. The waits matter: a purchase needs time on the pad,
 * so a refusal only counts after a wait long enough for a purchase.
 */
using System.Numerics;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Items;

public class PadIntentScenarioTests
{
    [Fact]
    public void Relaunched_on_a_pad_with_its_price_he_buys_nothing_until_he_steps_off_and_on()
    {
        using var run = new CampRun(tutorial: CampRun.NoTutorial);
        run.Seconds(0.5f);
        run.UnlockFixtures();
        run.Seconds(0.1f);
        var garden = run.Game.RequireLevel().gardens[0];
        // The 5 above the price shows later that the price was taken exactly once: the wallet must
        // end at 5.
        run.Game.trash.Ammount = garden.Cost + 5;
        run.Game.Player.Transform.Position = garden.InteractionZone.Transform.Position;
        run.Seconds(0.5f);

        run.Relaunch();
        // Longer than the 3.2 s that suffice for a purchase below, so an unchanged level means he
        // was refused, not that time ran out.
        run.Seconds(5);
        garden = run.Game.RequireLevel().gardens[0];
        var pad = garden.InteractionZone;
        Assert.True(pad.SurvivorOn);
        Assert.Equal((0, garden.Cost + 5), (garden.Level, run.Game.trash.Ammount));
        Assert.Equal((true, ZonePriceSystem.StepAgain), (pad.Shortfall!.GameObject.ActiveSelf, pad.Shortfall.Value));

        run.StepOnto(pad);
        run.Seconds(3.2f);
        Assert.Equal((1, 5), (garden.Level, run.Game.trash.Ammount));
        Assert.Empty(run.Engine.Errors);
    }

    [Theory]
    [InlineData(0.12f, true)]
    [InlineData(0.3f, false)]
    public void A_pad_takes_him_once_his_figure_is_on_it_not_only_his_feet(float pastEdge, bool taken)
    {
        using var run = new CampRun(tutorial: CampRun.NoTutorial);
        run.Seconds(0.5f);
        run.UnlockFixtures();
        run.Seconds(0.1f);
        var garden = run.Game.RequireLevel().gardens[0];
        var pad = garden.InteractionZone;
        run.Game.trash.Ammount = garden.Cost;
        run.StepOnto(pad);
        // his centre beyond the pad's south edge, his body still over it
        var edge = pad.GetComponent<CampKeeper.Engine.Collider>()!.Bounds.Min.Z;
        var at = pad.Transform.Position;
        // Puts his centre 0.12 or 0.3 outside the pad's low z edge; the limit for being taken lies
        // between the two.
        run.Game.Player.Transform.Position = new Vector3(at.X, 0, edge - pastEdge);
        run.Seconds(3.5f);

        Assert.Equal(taken, pad.SurvivorOn);
        Assert.Equal(taken ? 1 : 0, garden.Level);
    }
}

public class PickupPullScenarioTests
{
    [Fact]
    public void Scrap_at_arms_length_slides_to_him_and_is_taken_while_scrap_further_off_stays()
    {
        using var run = new CampRun(tutorial: CampRun.NoTutorial);
        run.Seconds(0.5f);
        var survivor = run.Game.Player;
        var spot = new Vector3(0, 0, 1);
        survivor.Transform.Position = spot;
        // Holds the scrap count before the pickup, not a distance.
        var range = run.Game.trash.Ammount;
        var near = ItemTemplates.Scrap.Instantiate<ItemComponent>(spot + new Vector3(1f, 0, 0), System.Numerics.Quaternion.Identity)!;
        var far = ItemTemplates.Scrap.Instantiate<ItemComponent>(spot + new Vector3(0, 0, -3f), System.Numerics.Quaternion.Identity)!;
        run.Seconds(1.5f);

        // Either state counts, since a taken piece may already be destroyed by the time it is
        // checked.
        Assert.True(near.IsDestroyed || near.collected, "the piece at arm's length was not taken");
        Assert.True(run.Game.trash.Ammount > range);
        Assert.False(far.collected);
        Assert.Equal(spot + new Vector3(0, 0, -3f), far.Transform.Position);
    }
}
