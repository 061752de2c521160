/*
 * Covers how game states collect their systems and call their hooks, and how the state machine
 * switches between states. Most tests load a small scene through FrameworkScene, run a frame or
 * two so that the launch states are entered, and then examine what was recorded. The Probe
 * subclasses either note hook names in a list shared through Calls, which exposes order, or
 * increment a counter, which exposes frequency. One test drives FSMProcessor directly, without a
 * scene.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class GameStateTests
{
    /// <summary>
    /// Puts the override one level above the system class, so that InheritsUpdate shows an
    /// inherited override counting as its own.
    /// </summary>
    abstract class Updater : Probe
    {
        public override void OnUpdate() => Note("OnUpdate");
    }

    sealed class InheritsUpdate : Updater { }

    sealed class FixedOnly : Probe
    {
        public int Steps;
        public override void OnFixedUpdate() => Steps++;
    }

    sealed class Idle : Probe { }

    sealed class Ticker : Probe
    {
        public override void OnCustomTick() => Note("OnCustomTick");
        public override void OnLateUpdate() => Note("OnLateUpdate");
    }

    /// <summary>
    /// Has the same hooks as Player but a class of its own, since notes are told apart by class
    /// name and two systems of one class are a configuration error.
    /// </summary>
    sealed class Loader : Probe
    {
        public override void OnInit() => Note("OnInit");
        public override void OnStateEnter() => Note("OnStateEnter");
        public override void OnUpdate() => Note("OnUpdate");
    }

    sealed class Player : Probe
    {
        public override void OnInit() => Note("OnInit");
        public override void OnStateEnter() => Note("OnStateEnter");
        public override void OnUpdate() => Note("OnUpdate");
    }

    /// <summary>
    /// Adds to an int instead of noting names, because a growing list would itself allocate during
    /// the allocation test.
    /// </summary>
    sealed class Counter : Probe
    {
        public int Frames;
        public override void OnUpdate() => Frames++;
        public override void OnLateUpdate() => Frames++;
        public override void OnFixedUpdate() => Frames++;
    }

    sealed class PhysicsSteps : Component
    {
        public int Count;
        protected override void FixedUpdate() => Count++;
    }

    [Fact]
    public void Hook_lists_hold_exactly_the_overriding_systems_once_the_deferral_has_run()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game,
                new InheritsUpdate { Calls = calls }, new FixedOnly(), new Idle(), new Ticker { Calls = calls });
        });
        engine.Step();
        var state = Bootstrap.Current.fsm!.GetState(GameStateID.Game);
        var systems = state.Systems;

        // Systems keep the order passed to AddState: 0 InheritsUpdate, 1 FixedOnly, 2 Idle, 3
        // Ticker. Idle overrides no hook and so appears in none of the lists compared here.
        Assert.Equal([systems[0]], state.data.UpdatingSystems);
        Assert.Equal([systems[1]], state.data.FixedUpdatingSystems);
        Assert.Equal([systems[3]], state.data.LateUpdatingSystems);
        Assert.Equal([systems[3]], state.data.TickingSystems);
        Assert.Empty(state.data.InitingSystems);

        // Six frames have run after this but only five notes are expected, so the start-up frame
        // must not dispatch OnUpdate.
        engine.Step(5);
        Assert.Equal(5, calls.Count(c => c == "InheritsUpdate.OnUpdate"));
        Assert.DoesNotContain("Ticker.OnCustomTick", calls);
    }

    [Fact]
    public void A_fixed_update_only_system_runs_every_physics_step_and_never_per_frame()
    {
        var fixedOnly = new FixedOnly();
        PhysicsSteps steps = null!;
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game, fixedOnly);
            steps = scene.Create("steps").AddComponent<PhysicsSteps>();
        });
        engine.Step(1, 0.05f);
        int before = steps.Count;

        engine.Step(20, 0.05f);

        // Requires more than one physics step per frame on average, so a dispatch made once per
        // frame could not match the count.
        Assert.True(steps.Count - before > 20);
        // FixedOnly has no baseline subtracted, so this also requires that it took no step during
        // the start-up frame.
        Assert.Equal(steps.Count - before, fixedOnly.Steps);
        var state = Bootstrap.Current.fsm!.GetState(GameStateID.Game);
        Assert.Empty(state.data.UpdatingSystems);
        Assert.Empty(state.data.LateUpdatingSystems);
    }

    [Theory]
    [InlineData(true, new[] { "Loader.OnUpdate", "Player.OnUpdate" })]
    [InlineData(false, new[] { "Player.OnUpdate", "Loader.OnUpdate" })]
    public void A_joined_state_is_dispatched_before_or_after_the_state_that_joins_it(bool atBeginning, string[] frame)
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Loading, new Loader { Calls = calls });
            AddState(scene, new GameStateComponent
            {
                ID = GameStateID.Game,
                UseAdditionalStates = true,
                AdditionalStatesInTheBegining = atBeginning ? [GameStateID.Loading] : [],
                AdditionalStatesInTheEnd = atBeginning ? [] : [GameStateID.Loading],
            }, new Player { Calls = calls });
        });
        engine.Step();

        // Entering the joining state inits every joined state, beginning states first; enter hooks are its own only.
        string[] init = atBeginning ? ["Loader.OnInit", "Player.OnInit"] : ["Player.OnInit", "Loader.OnInit"];
        Assert.Equal([.. init, "Player.OnStateEnter"], calls);

        calls.Clear();
        engine.Step(2);
        Assert.Equal([.. frame, .. frame], calls);
    }

    [Fact]
    public void A_state_joined_into_two_states_inits_only_once()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            // Both states launch in order. Loading inits Loader on its own entry, so entering
            // Game, which joins it, must init only Player.
            AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game]);
            AddState(scene, GameStateID.Loading, new Loader { Calls = calls });
            AddState(scene, new GameStateComponent
            {
                ID = GameStateID.Game, UseAdditionalStates = true, AdditionalStatesInTheBegining = [GameStateID.Loading],
            }, new Player { Calls = calls });
        });
        engine.Step();

        Assert.Equal(["Loader.OnInit", "Loader.OnStateEnter", "Player.OnInit", "Player.OnStateEnter"], calls);
    }

    [Fact]
    public void Per_frame_dispatch_allocates_nothing()
    {
        var counter = new Counter();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Loading, new Idle());
            AddState(scene, new GameStateComponent
            {
                ID = GameStateID.Game, UseAdditionalStates = true, AdditionalStatesInTheBegining = [GameStateID.Loading],
            }, counter);
        });
        engine.Step(2);
        var state = Bootstrap.Current.fsm!.GetState(GameStateID.Game);
        // A warm-up call before measuring, so that one-time allocations of a first call are not
        // counted.
        state.Update();

        // Counts this thread only, so allocations on the engine's worker threads stay out of the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            state.Update();
            state.LateUpdate();
            state.FixedUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three hooks over 1000 rounds make 3000, and the warm-up call pushes the count above
        // that. It proves that the measured loop really reached the system.
        Assert.True(counter.Frames > 3000);
    }

    [Fact]
    public void The_state_machine_exits_before_it_enters_and_keeps_the_first_state_of_a_key()
    {
        using var engine = new GameTestEngine();
        var fsm = new FSMProcessor<GameStateID, GameState>();
        var events = new List<string>();
        var first = new GameState(GameStateID.Loading, []);
        fsm.OnStateExit += key => events.Add("exit " + key);
        fsm.OnStateEnter += key => events.Add("enter " + key);

        fsm.AddState(GameStateID.Loading, first);
        // The key is already taken, so this second object must be ignored without an error.
        fsm.AddState(GameStateID.Loading, new GameState(GameStateID.Loading, []));
        fsm.ChangeState(GameStateID.Loading);
        // Changing to the current state is not skipped: it exits and enters again. The first
        // change had no state to leave, hence no exit event before it.
        fsm.ChangeState(GameStateID.Loading);

        Assert.Same(first, fsm.GetState(GameStateID.Loading));
        Assert.Equal(["enter Loading", "exit Loading", "enter Loading"], events);
        var error = Assert.Throws<KeyNotFoundException>(() => fsm.ChangeState(GameStateID.Game));
        Assert.Contains("Game", error.Message);
        Assert.Equal(GameStateID.Loading, fsm.CurrentStateKey);
    }
}
