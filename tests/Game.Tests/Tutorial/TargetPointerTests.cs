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
