/*
 * Checks what the signs over a buying pad show as the wallet and the survivor's position change.
 * The tests set the wallet or move the survivor, step the engine so the signs are refreshed, and
 * then read their text, colour and height. The first follows one pad from too dear to affordable
 * and back to an empty pad; the second compares the stacking order of the signs on several pads.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class PriceSignScenarioTests
{
    [Fact]
    public void A_price_the_wallet_cannot_pay_shows_red_and_standing_on_it_shakes_it_and_says_what_is_missing()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var game = camp.Game;
        var pad = game.level!.craftMachine!.InteracitonZone;
        // Taken before he steps on the pad, as the position the shake must leave and later return
        // to exactly.
        var rest = pad.Cost.Transform.LocalPosition;
        // With 4 in the wallet against a price of 15, the shortfall line must read 11.
        game.trash.Ammount = 4;
        camp.Engine.Step();
        // red, and crossed for a player who cannot tell red from yellow
        Assert.Equal("15" + InteractionZoneComponent.TooDearMark, pad.Cost.Value);
        Assert.Equal(CampPalette.Tomato, pad.Cost.Color);
        Assert.False(pad.Shortfall!.GameObject.ActiveSelf);

        game.Player.Transform.Position = pad.Transform.Position;
        // Short enough to catch the shake under way; the further half second below lets it run
        // out.
        camp.Seconds(0.1f);
        Assert.True(pad.Shortfall!.GameObject.ActiveSelf);
        Assert.Equal("need 11 more", pad.Shortfall!.Value);
        Assert.NotEqual(rest, pad.Cost.Transform.LocalPosition);
        // over his head, where his body does not hide it
        Assert.True(pad.Cost.WorldPosition.Y > 3f);
        camp.Seconds(0.5f);
        Assert.Equal(rest, pad.Cost.Transform.LocalPosition);

        // filled while he stands there: the price shows bright, and the pad asks for a fresh step before it sells
        game.trash.Ammount = 15;
        camp.Engine.Step();
        Assert.Equal((CampPalette.Sun, "15"), (pad.Cost.Color, pad.Cost.Value));
        Assert.Equal((true, ZonePriceSystem.StepAgain), (pad.Shortfall!.GameObject.ActiveSelf, pad.Shortfall.Value));
        // Having enough is not sufficient while he stands there: the line asks for a new step, and
        // goes away once he takes it.
        camp.StepOnto(pad);
        camp.Engine.Step();
        Assert.False(pad.Shortfall!.GameObject.ActiveSelf);

        game.Player.Transform.Position = Vector3.Zero;
        camp.Engine.Step(2);
        // With nobody on the pad the price drops back from above 3 to below 1.5.
        Assert.True(pad.Cost.WorldPosition.Y < 1.5f);
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void On_the_garden_s_and_the_yard_s_pads_the_level_floats_up_with_the_price_and_stays_over_it_and_its_line()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        var level = camp.Game.level!;
        level.SetGardenState(true);
        camp.Engine.Step();
        // Yard pads not yet on offer are filtered out; the first garden's pad goes in front
        // without that filter, which is why the garden is switched on beforehand.
        var pads = level.upgrades.Select(upgrade => upgrade.InteractionZone).Where(pad => pad.GameObject.ActiveInHierarchy)
            .Prepend(level.gardens[0].InteractionZone).ToList();
        // The garden's pad and two yard pads. The count keeps the loop from passing over a shorter
        // list.
        Assert.Equal(3, pads.Count);
        foreach (var pad in pads)
        {
            camp.Game.Player.Transform.Position = pad.Transform.Position;
            camp.Seconds(0.1f);
            Assert.True(pad.Cost.WorldPosition.Y > 3f, pad.GameObject.Name);
            Assert.True(pad.Level!.WorldPosition.Y > pad.Cost.WorldPosition.Y, pad.GameObject.Name);
            // From top to bottom the order is level, price, shortfall line.
            Assert.True(pad.Cost.WorldPosition.Y > pad.Shortfall!.WorldPosition.Y, pad.GameObject.Name);
            camp.Game.Player.Transform.Position = Vector3.Zero;
            camp.Seconds(0.1f);
            Assert.True(pad.Level.WorldPosition.Y > pad.Cost.WorldPosition.Y, pad.GameObject.Name);
        }
        Assert.Empty(camp.Engine.Errors);
    }
}
