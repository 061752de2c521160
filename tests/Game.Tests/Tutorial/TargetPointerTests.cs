/*
 * Exercises the arrow that leads the survivor to a target, and the camera show a tutorial step can
 * start. Most tests hand a target to TargetPointerSystem, step the engine so the change takes
 * effect, and read the arrow back from TargetPointerScreen; two call the screen's UpdateArrow
 * directly to fix direction, distance and edge flag without moving anyone. Each test creates its
 * CampRun first, because the pointer system, screen and camera are reached through statics
 * afterwards. The arrow tests run with no tutorial, so the target is the one the test sets.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

public class TargetPointerTests
{
    // a near target pulls the arrow in off its spot on screen (below), so the 4-unit ring is read off the screen's own placement
    [Theory]
    [InlineData(1.5f, false, 0f)]
    [InlineData(2f, false, 0f)]
    [InlineData(30f, true, 350f)]
    public void The_arrow_hides_within_two_units_and_circles_further_out_for_far_targets(float distance, bool shown, float radius)
    {
        // The target sits due east, so a shown arrow must have zero height on screen. The rows at
        // 1.5 and 2 units show that the hiding limit includes 2 itself.
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        var survivor = camp.Game.Player.Transform;
        survivor.Position = new Vector3(1, survivor.Position.Y, 3);
        var target = new GameObject("Target").Transform;
        target.Position = survivor.Position + new Vector3(distance, 0, 0);
        Bootstrap.Current.GetSystem<TargetPointerSystem>().SetTarget(target, null);
        camp.Engine.Step();

        var screen = UIManager.GetUIScreen<TargetPointerScreen>();
        Assert.Equal(shown, screen.Arrow.GameObject.ActiveSelf);
        // A hidden arrow's position is not checked, so the radius of 0 in those rows is only a
        // filler.
        if (!shown) return;
        var box = screen.Arrow.GameObject.GetRequiredComponent<RectTransform>();
        Assert.Equal(new Vector2(radius, 0), box.AnchoredPosition);
        // a target to the east shows to the right: the arrow's up turns to the screen's right
        var up = Vector3.Transform(Vector3.UnitY, screen.Arrow.Transform.LocalRotation);
        // Above 0.95 leaves the arrow about 18 degrees either side of due right.
        Assert.True(up.X > 0.95f, $"arrow up {up}");
        Assert.Equal(Color.Clear, screen.Icon.Color);
    }

    /// <summary>
    /// Half the height less 56 gives the radius: 720 / 2 - 56 = 304 and 800 / 2 - 56 = 344. On the
    /// 400-wide screen the sideways limit is 400 / 2 - 56 = 144, so direction (-0.6, 0.8) gives
    /// (-206.4, 275.2) and only x is clipped, to -144. World z becomes screen height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 304f, 0f)]
    [InlineData(1280, 720, 0f, -1f, 0f, -304f)]
    [InlineData(400, 800, 1f, 0f, 144f, 0f)]
    [InlineData(400, 800, -0.6f, 0.8f, -144f, 275.2f)]
    public void On_the_edge_the_arrow_rides_a_circle_of_half_the_screen_height_clipped_to_the_screen(
        int width, int height, float x, float z, float expectedX, float expectedY)
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.1f);
        var screen = UIManager.GetUIScreen<TargetPointerScreen>();
        // The screen size is static and outlives this camp, so it is kept here and put back in the
        // finally block even when UpdateArrow throws.
        var (oldWidth, oldHeight) = (Screen.Width, Screen.Height);
        try
        {
            (Screen.Width, Screen.Height) = (width, height);
            // the arrow is 56 units square: the circle's radius is half the height less its width
            screen.UpdateArrow(Quaternion.Identity, new Vector3(x, 0, z), 30, onEdge: true);
        }
        finally
        {
            (Screen.Width, Screen.Height) = (oldWidth, oldHeight);
        }
        var position = screen.Arrow.GameObject.GetRequiredComponent<RectTransform>().AnchoredPosition;
        // Compared to three decimals, since products such as 0.8 * 344 are not exact in floating
        // point.
        Assert.Equal(expectedX, position.X, 3);
        Assert.Equal(expectedY, position.Y, 3);
    }

    [Fact]
    public void A_target_four_units_off_puts_the_arrow_on_the_ring_of_150()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.1f);
        var screen = UIManager.GetUIScreen<TargetPointerScreen>();
        // With the identity rotation, world east is the screen's right, so the whole ring radius
        // lands in x.
        screen.UpdateArrow(Quaternion.Identity, Vector3.UnitX, 4, onEdge: false);
        Assert.Equal(new Vector2(150, 0), screen.Arrow.GameObject.GetRequiredComponent<RectTransform>().AnchoredPosition);
    }

    [Theory]
    [InlineData(4f, 0f, true)]
    [InlineData(0f, 5f, true)]
    [InlineData(-3f, -3f, true)]
    [InlineData(6f, 4f, true)]
    // past the two units that hide it, yet a target this near lies beside him on screen, under the arrow's inner ring
    [InlineData(-1.6f, 1.6f, false)]
    [InlineData(0f, 2.3f, false)]
    public void A_near_target_keeps_its_spot_on_screen_clear_of_the_arrow_which_still_leads_to_it_or_hides_beside_him(float east, float north, bool shown)
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        var survivor = camp.Game.Player.Transform;
        survivor.Position = new Vector3(1, survivor.Position.Y, 3);
        var target = new GameObject("Target").Transform;
        target.Position = survivor.Position + new Vector3(east, 0, north);
        Bootstrap.Current.GetSystem<TargetPointerSystem>().SetTarget(target, null);
        camp.Seconds(1); // the camera catches up with the survivor

        var screen = UIManager.GetUIScreen<TargetPointerScreen>();
        var arrow = screen.Arrow.GameObject.GetRequiredComponent<RectTransform>().GetScreenRect();
        var spot = Camera.Main!.WorldToScreenPoint(target.Position);
        var centre = new Vector2(arrow.X + arrow.Width / 2, arrow.Y + arrow.Height / 2);
        // Screen rectangles are in pixels while the limits below are in the arrow's own units;
        // dividing by this scale makes them hold at any screen size.
        float scale = arrow.Width / 56; // the arrow is 56 units square
        var survivorSpot = Camera.Main.WorldToScreenPoint(survivor.Position);
        var toTarget = new Vector2(spot.X - survivorSpot.X, spot.Y - survivorSpot.Y);
        // The arrow is placed around the screen's centre, so its direction is measured from there,
        // while the target's is measured from the survivor's spot.
        var toArrow = centre - new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.Equal(shown, screen.Arrow.GameObject.ActiveSelf);
        if (!shown) return;
        // Either the arrow keeps 94 units from the target's spot, or it has been pulled in to at
        // most 56 units from the centre, where that much room cannot be demanded.
        Assert.True(Vector2.Distance(centre, new Vector2(spot.X, spot.Y)) / scale >= 94 || toArrow.Length() / scale <= 56,
            $"arrow at {centre}, target at {spot}");
        // Holds in both cases above: even a pulled-in arrow stays 50 units off the target.
        Assert.True(Vector2.Distance(centre, new Vector2(spot.X, spot.Y)) / scale >= 50, $"arrow at {centre} lies on the target at {spot}");
        // A dot product of unit vectors above 0.8 allows the arrow to stray about 37 degrees from
        // the target's direction.
        Assert.True(Vector2.Dot(Vector2.Normalize(toTarget), Vector2.Normalize(toArrow)) > 0.8f, "the arrow no longer lies toward the target");
    }

    [Fact]
    public void The_arrow_hides_when_the_target_is_taken_away()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.2f);
        var pointer = Bootstrap.Current.GetSystem<TargetPointerSystem>();
        var screen = UIManager.GetUIScreen<TargetPointerScreen>();
        pointer.SetTarget(camp.Game.RequireLevel().gates!.Transform, null);
        camp.Engine.Step();
        // Seen shown first, so that the hidden arrow below proves a change and not that it never
        // appeared.
        Assert.True(screen.Arrow.GameObject.ActiveSelf);

        pointer.SetTarget(null, null);
        camp.Engine.Step();
        Assert.False(screen.Arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_camera_show_cancels_the_first_whose_callback_never_runs()
    {
        var step = new ProbeStep(new List<string>(), "show");
        using var camp = new CampRun(tutorial: () => [step]);
        camp.Seconds(0.2f);
        var level = camp.Game.RequireLevel();
        var calls = new List<string>();

        step.Show(level.gates!.Transform, () => calls.Add("first"));
        camp.Seconds(1);
        step.Show(level.craftMachine!.CameraPoint, () => calls.Add("second"));
        camp.Seconds(2.5f);
        // By now 3.5 seconds have passed since the first show and 2.5 since the second. The second
        // calls back within the next second, so a first show of equal length left running would
        // already have called.
        Assert.Empty(calls);
        camp.Seconds(1);
        Assert.Equal(["second"], calls);
    }
}
