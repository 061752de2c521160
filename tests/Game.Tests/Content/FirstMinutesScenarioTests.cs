/*
 * Checks that the opening guidance can be followed on the real camp: the arrow leads to scrap that
 * can be reached, the garden beds can be walked into, and the hints do not cover the big panels.
 * The two walking tests steer with CampRun.WalkStraightTo, whose result tells whether he arrived,
 * while the last test only compares the order of UI screens.
 */
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

/// <summary>The first minutes as a new player meets them: following the hints on the real camp gets him somewhere.</summary>
public class FirstMinutesScenarioTests
{
    [Fact]
    public void Walking_straight_to_the_scrap_the_first_arrow_shows_picks_it_up_and_ends_the_first_hint()
    {
        using var camp = new CampRun();
        // One frame runs before the tutorial step and the arrow's target are read.
        camp.Engine.Step();
        var tutorial = Bootstrap.Current.GetSystem<TutorialSystem>();
        Assert.IsType<CollectScrap>(tutorial.currentStep);
        var target = Bootstrap.Current.GetSystem<TargetPointerSystem>().Target!;
        Assert.Equal(ItemType.Trash, target.GameObject.GetComponent<ItemComponent>()!.ItemType);

        // a new player follows the arrow to the scrap it shows and walks over it
        Assert.True(camp.WalkStraightTo(target.Position, seconds: 6, reach: 0.3f), $"stopped at {camp.Game.Player.Transform.Position}");
        // picked-up scrap flies to the counter before it counts
        camp.Seconds(1.5f);

        Assert.True(camp.Game.trash.Ammount > 0, "no scrap on the way to the arrow's target");
        Assert.IsNotType<CollectScrap>(tutorial.currentStep);
    }

    [Fact]
    public void The_survivor_walks_from_the_seed_warehouse_straight_into_every_bed_over_the_garden_curb()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        camp.UnlockFixtures();
        var level = camp.Game.RequireLevel();
        var start = level.seedWarehouse!.Zone.Transform.Position;

        // Blocked beds are gathered by name, so one run reports all of them instead of ending at
        // the first.
        var stuck = new List<string>();
        foreach (var bed in level.gardens[0].Beds)
        {
            // Every bed is tried from the same spot, with one frame run after the move before he
            // starts walking.
            camp.Game.Player.Transform.Position = start;
            camp.Engine.Step();
            if (!camp.WalkStraightTo(bed.Transform.Position, seconds: 6)) stuck.Add(bed.Name);
        }

        Assert.True(stuck.Count == 0, "stuck on the way to " + string.Join(", ", stuck));
        Assert.Empty(camp.Engine.Errors);
    }

    [Fact]
    public void The_hint_and_its_arrow_lie_under_the_won_day_death_and_pause_panels()
    {
        using var camp = new CampRun(cheats: true);
        camp.Engine.Step();
        int Order(UIScreen screen) => screen.Transform.Parent!.Children.ToList().IndexOf(screen.Transform);
        // A later sibling lies on top, so the higher of the two hint screens is the one to beat:
        // with hints at 3 and 5, every panel must be at 6 or more.
        int hints = Math.Max(Order(UIManager.GetUIScreen<TutorialScreen>()), Order(UIManager.GetUIScreen<TargetPointerScreen>()));

        Assert.All(new UIScreen[] { UIManager.GetUIScreen<AttackUIScreen>(), UIManager.GetUIScreen<DeathScreen>(), UIManager.GetUIScreen<PauseMenuUI>() },
            panel => Assert.True(Order(panel) > hints, panel.Name + " lies under the hints"));
    }
}
