/*
 * Checks the analytics helper from both ends: the calls it sends, read back from the engine's data
 * folder with AnalyticsLine, and the lines it logs, picked out by SdkLines. Most tests start an
 * empty scene and then use the shared Instance, so the engine has to be up first. Names and values
 * are turned into lower snake case on the way out, and level ends rely on the level remembered
 * from the last LevelStart.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using CampKeeper.Game.Tests.Level;

namespace CampKeeper.Game.Tests.Analytics;

public class QuillonHelperTests
{
    /// <summary>
    /// Runs of underscores are not squeezed into one: two before a capital stay two, and three
    /// become two. A leading underscore is dropped, and numbers go out as their text.
    /// </summary>
    [Theory]
    [InlineData("SeedPickupStep", "seed_pickup_step")]
    [InlineData("first_game_launch", "first_game_launch")]
    [InlineData(3, "3")]
    [InlineData("Tutorial Step", "tutorial_step")]
    [InlineData("_Lead__Gap", "lead__gap")]
    [InlineData("A___B", "a__b")]
    public void Names_and_values_go_out_in_lower_snake_case(object input, string expected) =>
        Assert.Equal(expected, QuillonHelper.StringConverter(input));

    [Fact]
    public void An_event_without_parameters_goes_out_without_a_bag_and_logs_only_its_header()
    {
        using var engine = Empty();
        QuillonHelper.Instance.CustomEvent("TutorialStarted");
        var line = Assert.Single(AnalyticsLine.Read(engine.DataFolder));
        // The cast gives null a type, so that the tuple can be compared with the line's fields.
        Assert.Equal(("CustomEvent", "tutorial_started", (Dictionary<string, string>?)null), (line.Call, line.Name, line.Data));
        Assert.Equal(["=== QuillonSDK: tutorial_started\n"], SdkLines(engine));
    }

    [Fact]
    public void Parameters_go_into_the_bag_and_the_log_in_order_but_only_a_first_parameter_brings_a_bag()
    {
        using var engine = Empty();
        QuillonHelper.Instance.CustomEvent("tutorial", ("step_number", 2), ("tutorial_step_name", "SeedPickupStep"));
        // The first parameter is null, so no bag is sent at all and the bed value is missing from
        // the call.
        QuillonHelper.Instance.CustomEvent("upgrade", null, ("bed", 2));

        var lines = AnalyticsLine.Read(engine.DataFolder);
        Assert.Equal(new Dictionary<string, string> { ["step_number"] = "2", ["tutorial_step_name"] = "seed_pickup_step" }, lines[0].Data);
        Assert.Null(lines[1].Data);
        Assert.Equal("=== QuillonSDK: tutorial\nstep_number = 2\ntutorial_step_name = seed_pickup_step\n", SdkLines(engine)[0]);
    }

    [Fact]
    public void Level_ends_report_on_the_level_last_started_and_need_one()
    {
        using var engine = Empty();
        var analytics = QuillonHelper.Instance;
        // Ending a level before any was started throws. The list of four calls below also shows
        // that this attempt sent nothing.
        Assert.Throws<InvalidOperationException>(() => analytics.LevelComplete());
        analytics.LevelStart(2);
        analytics.LevelStart(3);
        analytics.LevelComplete();
        // Completing a level does not forget it, so a failure reported afterwards still carries
        // level 3.
        analytics.LevelFailed();
        Assert.Equal(
            [("ProgressionStart", 2), ("ProgressionStart", 3), ("ProgressionComplete", 3), ("ProgressionFailed", 3)],
            AnalyticsLine.Read(engine.DataFolder).Select(line => (line.Call, line.Level ?? 0)));
        // The log names the event but not the level, which appears only in the sent call.
        Assert.Equal(["progression_start\n", "progression_start\n", "progression_complete\n", "progression_failed\n"],
            SdkLines(engine).Select(line => line["=== QuillonSDK: ".Length..]));
    }

    [Fact]
    public void With_logs_off_the_calls_still_go_out_but_nothing_is_logged()
    {
        using var engine = Empty();
        QuillonHelper.Instance.logs = false;
        QuillonHelper.Instance.CustomEvent("first_game_launch");
        Assert.Single(AnalyticsLine.Read(engine.DataFolder));
        Assert.Empty(SdkLines(engine));
    }

    [Fact]
    public void The_instance_outlives_a_scene_reload_and_is_the_scene_own_one_when_there_is_one()
    {
        using var engine = new GameTestEngine();
        QuillonHelper placed = null!;
        engine.Load(scene => placed = scene.Create("Switched Off").AddComponent<QuillonHelper>());
        // Switched off, the placed helper still has to be found, or Instance would give a second
        // one.
        placed.GameObject.SetActive(false);
        Assert.Same(placed, QuillonHelper.Instance);
        engine.Host.RegisterScene(1, _ => { });
        engine.Host.LoadScene(1);
        // The step gives the scene load a frame to go through before Instance is read again. Scene
        // 1 is empty, so the same helper can only have been carried over.
        engine.Step();
        Assert.Same(placed, QuillonHelper.Instance);
    }

    static GameTestEngine Empty() => new GameTestEngine().Load(_ => { });

    /// <summary>
    /// Filtering by the header prefix keeps other engine output from upsetting the counts.
    /// </summary>
    static List<string> SdkLines(GameTestEngine engine) =>
        engine.Lines.Select(line => line.Line).Where(line => line.StartsWith("=== QuillonSDK: ")).ToList();
}
