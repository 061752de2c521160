/*
 * Runs the level loading in a LevelScene, with or without a save, and checks what it puts into the
 * game data, the scene and the analytics file. Each test builds the scene, steps enough frames for
 * the loading and any delayed report, and then reads the results. Analytics lines are read in the
 * order written, so the first one is the level start.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Level;

public class LevelLoadingTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void A_fresh_game_reports_level_1_and_one_second_later_its_first_launch()
    {
        using var level = new LevelScene();
        level.Engine.Step(30);
        Assert.True(level.Game.isGameLaunch); // set at once, so a save taken meanwhile carries it
        Assert.Equal([("ProgressionStart", (int?)1)], level.Analytics.Select(line => (line.Call, line.Level)));

        level.Engine.Step(60);
        var lines = level.Analytics;
        Assert.Equal(2, lines.Count);
        Assert.Equal(("CustomEvent", "first_game_launch"), (lines[1].Call, lines[1].Name));
        Assert.Equal(new Dictionary<string, string> { ["version"] = Application.Version }, lines[1].Data);
        double delay = lines[1].Time - lines[0].Time;
        // The delay can only end on a frame, so it may run up to one frame over a second; the
        // extra thousandth absorbs rounding.
        Assert.InRange(delay, 1.0 - 1e-3, 1.0 + Frame + 1e-3);
        Assert.Equal(0, level.Game.waveCompleted);
        Assert.Same(Scene.Current.FindFirst<LevelComponent>(), level.Game.level);
        Assert.Same(Scene.Current.FindFirst<LevelCamera>(), level.Game.camera);
    }

    /// <summary>
    /// The reported level is the completed waves plus one, so 2 waves give level 3. The first
    /// launch is sent only when the save says it has not happened yet.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, false)]
    [InlineData(false, 0, 1, true)]
    [InlineData(true, 2, 3, false)]
    public void A_save_restores_the_wave_count_and_whether_the_first_launch_is_still_due(
        bool launched, int wavesCompleted, int reportedLevel, bool firstLaunchSent)
    {
        using var level = new LevelScene(new SerializableGame { isGameLaunch = launched, waveCompleted = wavesCompleted });
        // 120 frames are about two seconds, well past the one-second delay, so a missing first
        // launch line means it was not sent.
        level.Engine.Step(120);
        var lines = level.Analytics;
        Assert.Equal(reportedLevel, lines[0].Level);
        Assert.Equal(firstLaunchSent, lines.Any(line => line.Name == "first_game_launch"));
        Assert.Equal(wavesCompleted, level.Game.waveCompleted);
        Assert.True(level.Game.isGameLaunch);
    }

    [Fact]
    public void A_restored_world_item_keeps_its_place_and_turn_but_takes_the_template_scale()
    {
        var save = new SerializableGame
        {
            isGameLaunch = true,
            worldItems =
            [
                new SerilizableItem { type = ItemType.Trash, position = new Vector3(3, 0.5f, -2), rotation = new Vector3(0, 90, 0), scale = Vector3.One },
                new SerilizableItem { type = ItemType.BagSeeds, position = new Vector3(-1, 0, 4), collected = true },
            ],
        };
        using var level = new LevelScene(save);
        level.Engine.Step(1);

        var items = Scene.Current.FindAll<ItemComponent>();
        // The items follow the order of the save, not that of the configured templates, which list
        // seeds before scrap.
        Assert.Equal([ItemType.Trash, ItemType.BagSeeds], items.Select(item => item.ItemType));
        var scrap = items[0].Transform;
        Assert.Null(scrap.Parent);
        Assert.Equal(new Vector3(3, 0.5f, -2), scrap.Position);
        // Compared by angle because the rotation is saved as Euler degrees and rebuilt, which need
        // not give identical components.
        Assert.True(Rotations.Angle(Rotations.Euler(0, 90, 0), scrap.Rotation) < 0.01f);
        // The save holds a scale of one, so this value can only have come from the template.
        Assert.Equal(LevelScene.ScrapScale, scrap.LocalScale);
        Assert.Equal([false, true], items.Select(item => item.collected));
    }

    [Fact]
    public void A_saved_world_item_of_a_kind_without_template_stops_the_loading_with_its_kind_named()
    {
        // LevelScene configures templates for seeds and scrap only, which leaves DryRation without
        // one.
        var save = new SerializableGame { worldItems = [new SerilizableItem { type = ItemType.DryRation }] };
        using var level = new LevelScene(save);
        level.Engine.FaultsExpected = true;
        level.Engine.Step(1);
        Assert.Contains(level.Engine.Errors, line => line.Contains("DryRation"));
        // No level start was reported, so loading stopped at the item before reaching that step.
        Assert.Empty(level.Analytics);
    }
}
