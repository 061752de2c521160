/*
 * Plays short scenes on a running camp and checks what they leave behind in game state, on screen
 * and in the analytics log. Each test builds its own CampRun, lets some time pass with Seconds or
 * Engine.Step, and disposes it at the end. Movement goes in through Engine.Host.Input, as a held
 * key or a stick direction that stays set until the test clears it, so input is set before the
 * frames meant to act on it. Scene.Current and Bootstrap.Current are static, so they are read only
 * while the test's camp is running.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Level;

namespace CampKeeper.Game.Tests.Content;

public class CampScenarioTests
{
    [Fact]
    public void A_fresh_camp_reports_level_1_its_first_tutorial_step_and_a_second_later_its_first_launch()
    {
        using var camp = new CampRun();
        camp.Seconds(3);
        Assert.Empty(camp.Engine.Errors);
        var lines = AnalyticsLine.Read(camp.Engine.DataFolder);
        // The order of the lines counts too. A missing name or level is folded into "" or 0, so
        // the 0 beside the custom events stands for no level.
        Assert.Equal([("ProgressionStart", "", 1), ("CustomEvent", "tutorial_started", 0), ("CustomEvent", "tutorial", 0), ("CustomEvent", "first_game_launch", 0)],
            lines.Select(line => (line.Call, line.Name ?? "", line.Level ?? 0)));
        Assert.Equal(new Dictionary<string, string> { ["step_number"] = "1", ["tutorial_step_name"] = "collect_scrap" }, lines[2].Data);
        // The launch event falls on the first frame at or past one second, so it may come up to a
        // frame late: 0.999 to about 1.018 seconds after the first line.
        Assert.InRange(lines[3].Time - lines[0].Time, 1.0 - 1e-3, 1.0 + 1 / 60.0 + 1e-3);
    }

    [Theory]
    [InlineData(false, WaveTimerState.OnTutorial)]
    [InlineData(true, WaveTimerState.OnTimer)]
    public void Starting_at_the_wave_counts_down_from_three_seconds_once_the_camp_has_loaded(bool startWave, WaveTimerState state)
    {
        using var camp = new CampRun(startWave: startWave);
        camp.Engine.Step();

        Assert.Equal(state, camp.Game.waveTimerState);
        // The single step may already have taken a frame off the three seconds, hence a range just
        // below 3.
        if (startWave) Assert.InRange(camp.Game.waveTimer.left, 2.9f, 3f);
    }

    [Fact]
    public void The_survivor_runs_while_the_walking_key_is_held_and_stops_when_it_is_let_go()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var survivor = camp.Game.Player.Transform;
        var start = survivor.Position;
        var walkUp = KeyBindings.Of(KeyAction.WalkUp);

        // north, up the path toward the gate, with the walking key held as the window feeds it
        camp.Engine.Host.Input.SetKey(walkUp, true);
        camp.Seconds(1);
        var moved = survivor.Position - start;
        Assert.True(moved.Z > 4, $"moved {moved}");
        Assert.InRange(moved.X, -0.2f, 0.2f);

        camp.Engine.Host.Input.SetKey(walkUp, false);
        // He gets a tenth of a second to come to rest; after that the position must not change at
        // all.
        camp.Seconds(0.1f);
        var stopped = survivor.Position;
        camp.Seconds(1);
        Assert.Equal(stopped, survivor.Position);
        Assert.Equal(Vector3.Zero, camp.Game.Player.Rb.Velocity);
    }

    [Fact]
    public void Touching_scrap_hops_it_onto_the_survivor_and_into_the_wallet()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        // The list is fixed before the walk, so its count can be compared with what is left
        // afterwards.
        var scrap = Scene.Current.FindAll<ItemComponent>().Where(item => item.ItemType == ItemType.Trash).ToList();
        var survivor = camp.Game.Player.Transform;
        var nearest = scrap.OrderBy(item => Vector3.Distance(item.Transform.Position, survivor.Position)).First();
        var way = nearest.Transform.Position - survivor.Position;

        // The stick's Y drives world Z, and normalizing gives a full push whatever the distance.
        camp.Engine.Host.Input.GamepadStick = Vector2.Normalize(new Vector2(way.X, way.Z));
        for (int frame = 0; frame < 180 && !nearest.collected; frame++) camp.Engine.Step();
        camp.Engine.Host.Input.GamepadStick = Vector2.Zero;
        // An item is marked collected before its hop ends, so the wallet and the destroyed item
        // are checked only after this wait.
        camp.Seconds(1);

        Assert.True(nearest.IsDestroyed);
        var amount = Bootstrap.Current.gameConfig.TrashAmount; // the upper end is never drawn
        Assert.InRange(camp.Game.trash.Ammount, (int)amount.X, (int)amount.Y - 1);
        Assert.Equal(camp.Game.trash.Ammount.ToString(), Scene.Current.FindFirst<ResourceUIScreen>()!.TrashAmount.Value);
        // Exactly one piece gone means the wallet holds a single draw, which the range above
        // relies on.
        Assert.Equal(scrap.Count - 1, Scene.Current.FindAll<ItemComponent>().Count);
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void The_fence_holds_the_survivor_in()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var survivor = camp.Game.Player.Transform;
        // He is not put back between directions, so each leg starts where the last one pressed him
        // against the fence.
        foreach (var way in (Vector2[])[new(0, -1), new(1, 0), new(0, 1)])
        {
            camp.Engine.Host.Input.GamepadStick = way;
            camp.Seconds(6);
            Assert.InRange(survivor.Position.X, -CampLayout.HalfSize + 0.3f, CampLayout.HalfSize - 0.3f);
            Assert.InRange(survivor.Position.Z, -CampLayout.HalfSize + 0.3f, CampLayout.HalfSize - 0.3f);
        }
    }
}
