using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

public class TargetPointerTests
{
    [Theory]
    [InlineData(1.5f, false, 0f)]
    [InlineData(2f, false, 0f)]
    [InlineData(4f, true, 150f)]
    [InlineData(30f, true, 350f)]
    public void The_arrow_hides_within_two_units_and_circles_further_out_for_far_targets(float distance, bool shown, float radius)
    {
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
        if (!shown) return;
        var box = screen.Arrow.GameObject.GetRequiredComponent<RectTransform>();
        Assert.Equal(new Vector2(radius, 0), box.AnchoredPosition);
        // a target to the east shows to the right: the arrow's up turns to the screen's right
        var up = Vector3.Transform(Vector3.UnitY, screen.Arrow.Transform.LocalRotation);
        Assert.True(up.X > 0.95f, $"arrow up {up}");
        Assert.Equal(Color.Clear, screen.Icon.Color);
    }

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
        Assert.Equal(expectedX, position.X, 3);
        Assert.Equal(expectedY, position.Y, 3);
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
        Assert.Empty(calls);
        camp.Seconds(1);
        Assert.Equal(["second"], calls);
    }
}
