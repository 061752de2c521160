/*
 * Checks who the cameras look at and when. Start builds a scene with a survivor, two virtual
 * cameras with different roles, and a main camera whose LevelCamera steers the survivor's one; the
 * trip tests then start a routine on it and sample the look target at chosen times. The return and
 * label tests need no survivor and load smaller scenes of their own. Time passes only through the
 * engine's Step and RunFor, so the timings can be checked closely.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Player.PlayerScene;

namespace CampKeeper.Game.Tests.Player;

public class CameraTests
{
    /// <summary>
    /// A second role beside ControllerType.Player, made by a cast so that the tests depend on the
    /// value alone.
    /// </summary>
    const ControllerType MapRole = (ControllerType)1;

    /// <summary>
    /// Handles to the scene's objects. They are filled while the scene loads, so none may be used
    /// before Start has returned.
    /// </summary>
    sealed class Camp
    {
        public CharacterComponent Survivor = null!;
        public VirtualCamera Follow = null!;
        public VirtualCamera Map = null!;
        public Transform MapTarget = null!;
        public LevelCamera Level = null!;
        public Transform Gate = null!;
    }

    /// <summary>
    /// Hands over the loading systems first, then creates the survivor and the cameras within the
    /// same load. One step follows, so each test begins after a first frame. The caller owns the
    /// engine and must dispose of it.
    /// </summary>
    static GameTestEngine Start(Camp camp)
    {
        var engine = new GameTestEngine().Load(scene =>
        {
            Run(scene, new GameConfig(), [new PlayerConfig { HealthAmmount = 10 }],
                new PlayerLoadingSystem(), new ControllerLoadingSystem());
            camp.Survivor = Character(scene);
            camp.Follow = VirtualCamera(scene, "follow", ControllerType.Player);
            camp.Map = VirtualCamera(scene, "map", MapRole);
            camp.MapTarget = scene.Create("map centre").Transform;
            // The map camera gets its own target beforehand, so a test can see that loading gives
            // the survivor to the camera with the Player role and leaves this one as it was.
            camp.Map.LookAt = camp.MapTarget;
            camp.Gate = scene.Create("gate").Transform;
            camp.Gate.Position = new Vector3(10, 0, 10);
            var main = scene.Create("main camera");
            main.Tag = Camera.MainCameraTag;
            main.AddComponent<Camera>();
            camp.Level = main.AddComponent(new LevelCamera { virtualCamera = camp.Follow });
        });
        engine.Step();
        return engine;
    }

    static VirtualCamera VirtualCamera(Scene scene, string name, ControllerType type)
    {
        var root = scene.Create(name);
        // Both cameras start with priority 5, so the 1 and 0 expected later can only come from the
        // game choosing between them.
        var camera = root.AddComponent(new VirtualCamera { FollowOffset = new Vector3(0, 10, -8), Priority = 5 });
        root.AddComponent(new VirtualCameraComponent { Type = type });
        return camera;
    }

    /// <summary>
    /// Starts a trip that stays 2 seconds at the point. The tweens are cleared first, because a
    /// trip still under way would otherwise go on and turn the camera back in the middle of the new
    /// one.
    /// </summary>
    static Routine Trip(LevelCamera level, Transform point)
    {
        level.ClearTweens();
        return level.StartRoutine(level.MoveToPointAndReturn(point, 2));
    }

    [Fact]
    public void The_survivors_camera_follows_him_and_alone_gets_the_priority_until_another_role_is_asked_for()
    {
        var camp = new Camp();
        using var engine = Start(camp);

        Assert.Same(camp.Survivor.Transform, camp.Follow.Follow);
        Assert.Same(camp.Survivor.Transform, camp.Follow.LookAt);
        Assert.Same(camp.MapTarget, camp.Map.LookAt);
        Assert.Null(camp.Map.Follow);
        Assert.Equal((1, 0), (camp.Follow.Priority, camp.Map.Priority));
        Assert.Same(camp.Follow, CameraRig.Current.LiveCamera);

        // Asking for the other role swaps the priorities: the old camera drops to 0, so two
        // cameras never compete at 1.
        SignalHub.Get<ControllerUpdateSignal>().Dispatch(MapRole);

        Assert.Equal((0, 1), (camp.Follow.Priority, camp.Map.Priority));
        Assert.Equal(MapRole, Data.CameraController);
    }

    [Fact]
    public void A_trip_looks_at_the_point_for_its_stay_then_back_at_the_survivor_and_ends_a_second_later()
    {
        var camp = new Camp();
        using var engine = Start(camp);

        var trip = Trip(camp.Level, camp.Gate);
        // The trip is 2 seconds of stay and 1 of return. The samples fall at 1.9 (still the gate),
        // 2.1 (the survivor again, routine running), 2.9 (not done) and 3.1 seconds (done).
        engine.RunFor(1.9f);
        Assert.Same(camp.Gate, camp.Follow.LookAt);

        engine.RunFor(0.2f);
        Assert.Same(camp.Survivor.Transform, camp.Follow.LookAt);
        Assert.False(trip.IsDone);

        engine.RunFor(0.8f);
        Assert.False(trip.IsDone);
        engine.RunFor(0.2f);
        Assert.True(trip.IsDone);
    }

    [Fact]
    public void A_new_trip_cuts_the_running_one_short()
    {
        var camp = new Camp();
        using var engine = Start(camp);
        var well = Scene.Current.Create("well").Transform;

        var first = Trip(camp.Level, camp.Gate);
        engine.RunFor(1);
        var second = Trip(camp.Level, well);

        // The first trip ends at once when the second starts, although it had run just 1 of its 3
        // seconds.
        Assert.True(first.IsDone);
        // The first trip would have turned back 2 seconds after its start, which is 1 second into
        // this one. Still seeing the well at 1.5 seconds proves that nothing of it is left; the
        // second turns back at its own 2 seconds.
        engine.RunFor(1.5f);
        Assert.Same(well, camp.Follow.LookAt);
        engine.RunFor(0.6f);
        Assert.Same(camp.Survivor.Transform, camp.Follow.LookAt);
        Assert.False(second.IsDone);
    }

    [Fact]
    public void Returning_eases_the_camera_back_to_where_it_was_created_in_one_second()
    {
        LevelCamera level = null!;
        var home = new Vector3(0, 10, -8);
        var homeRotation = Rotations.Euler(50, 0, 0);
        using var engine = new GameTestEngine().Load(scene =>
        {
            var camera = scene.Create("camera");
            camera.Transform.LocalPosition = home;
            camera.Transform.LocalRotation = homeRotation;
            camera.AddComponent<Camera>();
            level = camera.AddComponent(new LevelCamera());
        });
        // Moved only after loading, when the camera has already been created at home, so Return
        // has to use the remembered place and not the current one.
        level.Transform.LocalPosition = new Vector3(6, 4, 2);
        level.Transform.LocalRotation = Rotations.Euler(20, 90, 0);

        var trip = level.StartRoutine(level.Return());
        engine.RunFor(0.5f);
        // Halfway through the second the camera must still be on its way; a jump straight home
        // would fail here.
        Assert.NotEqual(home, level.Transform.LocalPosition);
        engine.RunFor(0.6f);

        Assert.True(trip.IsDone);
        // Small tolerances take up the rounding of the easing; an exact comparison could fail on
        // the last digits.
        Assert.True(Vector3.Distance(home, level.Transform.LocalPosition) < 1e-3f);
        Assert.True(Rotations.Angle(homeRotation, level.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_label_keeps_facing_the_way_the_camera_looks_while_the_camera_turns()
    {
        Transform camera = null!, label = null!;
        using var engine = new GameTestEngine().Load(scene =>
        {
            var main = scene.Create("camera");
            main.AddComponent<Camera>();
            main.Transform.Rotation = Rotations.Euler(50, 0, 0);
            camera = main.Transform;
            var tag = scene.Create("cost label");
            tag.AddComponent<CameraFollower>();
            label = tag.Transform;
        });

        // The label has to copy the camera's direction, not turn to point at the camera. Each new
        // heading gets one step, so the label must catch up within a single frame.
        foreach (var heading in new[] { 0f, 75f, 200f })
        {
            camera.Rotation = Rotations.Euler(50, heading, 0);
            engine.Step();

            Assert.True(SameDirection(camera.Forward, label.Forward));
            // Equal forward directions would still allow a label rolled upside down. With the
            // camera pitched 50 degrees, an upright label's up vector has a Y of about cos 50 =
            // 0.64.
            Assert.True(label.Up.Y > 0);
        }
    }
}
