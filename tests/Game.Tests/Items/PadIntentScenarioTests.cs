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
        run.Game.trash.Ammount = garden.Cost + 5;
        run.Game.Player.Transform.Position = garden.InteractionZone.Transform.Position;
        run.Seconds(0.5f);

        run.Relaunch();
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
        run.Game.Player.Transform.Position = new Vector3(at.X, 0, edge - pastEdge);
        run.Seconds(3.5f);

        Assert.Equal(taken, pad.SurvivorOn);
        Assert.Equal(taken ? 1 : 0, garden.Level);
    }
}
