/*
 * Pins down the order of work within a frame: lifecycle callbacks on one component, the number of
 * fixed steps per second, and the sequence of engine modules. A Probe component writes its
 * callbacks to a list in the order they arrive, and the tests compare that list after stepping the
 * engine by hand.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Core;

public class FrameOrderTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void First_frame_runs_creation_then_start_then_the_updates()
    {
        Probe probe = null!;
        using var engine = new EngineFixture(scene => probe = scene.Create("probe").AddComponent<Probe>());
        // Creation callbacks have already run when the fixture's constructor returns, before any
        // frame.
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);

        // A frame of 0.02 s is exactly one fixed step at fifty per second, so FixedUpdate appears
        // once.
        engine.Step(1, 0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], probe.Calls);

        probe.GameObject.Destroy();
        Assert.Equal("OnDisable", probe.Calls[^1]);
        engine.Step();
        Assert.Equal("OnDestroy", probe.Calls[^1]);
        // The last three entries are LateUpdate, OnDisable and OnDestroy. An Update that still ran
        // after the destroy would show up among them.
        Assert.DoesNotContain("Update", probe.Calls[^3..]);
    }

    [Theory]
    [InlineData(30, 50)]
    [InlineData(60, 50)]
    [InlineData(144, 50)]
    public void Fixed_steps_keep_fifty_per_second_at_any_frame_rate(int fps, int expectedFixedSteps)
    {
        Probe probe = null!;
        using var engine = new EngineFixture(scene => probe = scene.Create("probe").AddComponent<Probe>());
        engine.Step(fps, 1f / fps);
        Assert.Equal(fps, probe.Calls.Count(c => c == "Update"));
        // The frames add up to about one second, but rounding in 1 / fps can leave the last step
        // just short, so 49 passes as well as 50. At 144 frames per second many frames have no
        // fixed step at all.
        Assert.InRange(probe.Calls.Count(c => c == "FixedUpdate"), expectedFixedSteps - 1, expectedFixedSteps);
    }

    [Fact]
    public void Modules_run_in_the_frame_order_however_the_scene_first_uses_them()
    {
        // the game's module first, then the camera rig, and physics last: the reverse of the order they run in
        using var engine = new EngineFixture(scene =>
        {
            EngineHost.Current.GetModule<GameModule>();
            scene.Create("camera").AddComponent<VirtualCamera>();
            scene.Create("sparks").AddComponent<ParticleEmitter>();
            scene.Create("walker").AddComponent<Animator>();
            scene.Create("agent").AddComponent<NavAgent>();
            scene.Create("mover").Transform.DoMove(Vector3.One, 1f);
            scene.Create("ball").AddComponent<SphereCollider>();
        });
        engine.Step();

        var ran = engine.Host.Modules.Select(module => module.GetType()).ToList();
        Type[] frameOrder = [typeof(PhysicsWorld), typeof(TweenRunner), typeof(CampKeeper.Engine.Navigation), typeof(CampKeeper.Engine.Animation),
            typeof(ParticleSimulation), typeof(CameraRig), typeof(GameModule)];
        // Modules outside the list are filtered out, so others may run in between. A listed module
        // that is missing or out of place still fails the comparison.
        Assert.Equal(frameOrder, ran.Where(frameOrder.Contains));
    }

    /// <summary>
    /// Its Order value alone must put it behind the engine's modules, although the scene asks for
    /// it first.
    /// </summary>
    sealed class GameModule : EngineModule
    {
        protected internal override int Order => ModuleOrder.Game;
    }
}
