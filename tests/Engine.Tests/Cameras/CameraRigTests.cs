/*
 * Checks how the camera rig picks one virtual camera and carries its position, rotation and field
 * of view over to the main camera. The helpers build a tagged main camera and one or more virtual
 * ones; a test then changes a priority, a target or the window size, steps the engine and reads
 * the main camera. Selection, cuts, timed blends, damped following and the wider view for narrow
 * windows are covered.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Cameras;

public class CameraRigTests
{
    static Camera AddMainCamera(Scene scene)
    {
        var go = scene.Create("main camera");
        go.Tag = Camera.MainCameraTag;
        return go.AddComponent<Camera>();
    }

    static VirtualCamera AddVirtualCamera(Scene scene, string name, Vector3 position, int priority, float fieldOfView = 60f)
    {
        var go = scene.Create(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.Euler(30f, 0f, 0f);
        return go.AddComponent(new VirtualCamera { Priority = priority, FieldOfView = fieldOfView });
    }

    [Fact]
    public void Highest_priority_drives_the_main_camera_and_ties_go_to_the_one_enabled_last()
    {
        Camera main = null!;
        VirtualCamera low = null!, high = null!, late = null!;
        using var engine = new EngineFixture(scene =>
        {
            main = AddMainCamera(scene);
            // The camera with the higher priority is added first, so a rig that simply took the
            // latest one would fail.
            high = AddVirtualCamera(scene, "high", new Vector3(0f, 5f, -10f), 10, 40f);
            low = AddVirtualCamera(scene, "low", new Vector3(20f, 5f, -10f), 5);
        });
        engine.Step();
        var rig = CameraRig.Current;
        Assert.Same(high, rig.LiveCamera);
        // The first live camera has nothing to blend from, so the main camera must match it after
        // one step.
        Assert.False(rig.IsBlending);
        Assert.Equal(high.Transform.Position, main.Transform.Position);
        Assert.Equal(high.Transform.Rotation, main.Transform.Rotation);
        Assert.Equal(40f, main.FieldOfView);

        // A cut takes full effect within one step, where the default style would still be
        // blending.
        rig.BlendStyle = CameraBlendStyle.Cut;
        late = AddVirtualCamera(engine.Scene, "late", new Vector3(-5f, 3f, 0f), 10);
        engine.Step();
        Assert.Same(late, rig.LiveCamera);
        Assert.Equal(late.Transform.Position, main.Transform.Position);

        late.Enabled = false;
        engine.Step();
        Assert.Same(high, rig.LiveCamera);
    }

    /// <summary>
    /// Windows of 16:9 or wider keep 45 degrees. Narrower ones scale the tangent of half the angle:
    /// 800 by 600 gives 0.4142 * (16/9) / (4/3) = 0.5523, and twice its arctangent is 57.82
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 45f)]
    [InlineData(1920, 720, 45f)]
    [InlineData(800, 600, 57.82f)]
    [InlineData(720, 1280, 105.25f)]
    public void A_window_narrower_than_the_kept_aspect_opens_the_view_so_the_same_width_is_seen(int width, int height, float expected)
    {
        Camera main = null!;
        using var engine = new EngineFixture(scene =>
        {
            main = AddMainCamera(scene);
            AddVirtualCamera(scene, "follow", Vector3.Zero, 1, 45f).KeepWidthOfAspect = 16f / 9f;
        });
        Screen.Width = width;
        Screen.Height = height;
        engine.Step();

        Assert.Equal(expected, main.FieldOfView, 0.01f);
    }

    [Fact]
    public void Follow_with_damping_lags_then_settles_on_target_plus_offset_looking_at_it()
    {
        Camera main = null!;
        Transform survivor = null!;
        VirtualCamera follow = null!;
        var offset = new Vector3(0f, 10f, -8f);
        using var engine = new EngineFixture(scene =>
        {
            main = AddMainCamera(scene);
            survivor = scene.Create("survivor").Transform;
            follow = AddVirtualCamera(scene, "follow", Vector3.Zero, 1);
            follow.Follow = follow.LookAt = survivor;
            follow.FollowOffset = offset;
            follow.Damping = 0.5f;
        });
        engine.Step();
        // The first step puts the camera straight at its offset despite the damping, as it has no
        // earlier place to lag behind.
        Assert.Equal(offset, main.Transform.Position);

        survivor.Position = new Vector3(10f, 0f, 0f);
        engine.Step();
        // The target jumped 10 units, of which one step may cover only 0.1 to 1.
        Assert.InRange(main.Transform.Position.X, 0.1f, 1f);

        engine.Step(300);
        Assert.True(Vector3.Distance(survivor.Position + offset, main.Transform.Position) < 1e-3f);
        var toSurvivor = Vector3.Normalize(survivor.Position - main.Transform.Position);
        Assert.True(Vector3.Dot(main.Transform.Forward, toSurvivor) > 0.9999f);
    }

    [Fact]
    public void Priority_change_blends_to_the_new_camera_over_the_default_blend_and_ends_exactly_there()
    {
        Camera main = null!;
        VirtualCamera first = null!, second = null!;
        using var engine = new EngineFixture(scene =>
        {
            main = AddMainCamera(scene);
            first = AddVirtualCamera(scene, "first", new Vector3(0f, 5f, -10f), 1, 40f);
            second = AddVirtualCamera(scene, "second", new Vector3(20f, 5f, -10f), 0, 80f);
            // The two cameras differ in position, rotation and field of view, so each of these has
            // to blend.
            second.Transform.Rotation = Rotations.Euler(30f, 90f, 0f);
        });
        engine.Step();
        var rig = CameraRig.Current;
        var activations = new List<(VirtualCamera?, VirtualCamera?)>();
        // Subscribing after the first camera went live means that only the coming switch is
        // recorded.
        rig.CameraActivated += (next, previous) => activations.Add((next, previous));

        second.Priority = 2;
        engine.Step();
        Assert.Equal([(second, first)], activations);
        Assert.Same(second, rig.LiveCamera);
        Assert.True(rig.IsBlending);
        // The step that starts the blend still shows the old view exactly.
        Assert.Equal(first.Transform.Position, main.Transform.Position);

        engine.Step(60);
        // 60 steps of 1/60 s reach the middle of the 2 s blend: X is halfway from 0 to 20 and the
        // field of view halfway from 40 to 80.
        Assert.Equal(10f, main.Transform.Position.X, 2);
        Assert.Equal(60f, main.FieldOfView, 2);

        // 60 + 54 = 114 steps make 1.9 s, so the blend is still running; 6 more complete the 2 s.
        engine.Step(54);
        Assert.True(rig.IsBlending);
        Assert.InRange(rig.ActiveBlendTime, 1.89f, 1.91f);
        engine.Step(6);
        Assert.False(rig.IsBlending);
        // Positions are compared exactly, so the blend must finish on the camera's own values and
        // not merely close to them.
        Assert.Equal(second.Transform.Position, main.Transform.Position);
        Assert.Equal(second.Transform.Rotation, main.Transform.Rotation);
        Assert.Equal(80f, main.FieldOfView);
    }
}
