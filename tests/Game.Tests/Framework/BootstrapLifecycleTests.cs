using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class BootstrapLifecycleTests
{
    sealed class Loader : Probe
    {
        public override void OnGameStart() => Note("OnGameStart");
        public override void OnInit() => Note("OnInit");
        public override void OnStateEnter() => Note("OnStateEnter");
        public override void OnStateExit() => Note("OnStateExit");
        public override void OnSave() => Note("OnSave");
    }

    sealed class Player : Probe
    {
        public override void OnGameStart() => Note("OnGameStart");
        public override void OnInit() => Note("OnInit");
        public override void OnStateEnter() => Note("OnStateEnter");
        public override void OnStateExit() => Note("OnStateExit");
        public override void OnUpdate() => Note("OnUpdate");
        public override void OnLateUpdate() => Note("OnLateUpdate");
        public override void OnSave() => Note("OnSave");
    }

    sealed class Stray : Probe
    {
        public override void OnInit() => Note("OnInit");
        public override void OnUpdate() => Note("OnUpdate");
        public override void OnSave() => Note("OnSave");
    }

    sealed class Faulty : Probe
    {
        /// <summary>Every how many calls the hook fails; 1 fails every call.</summary>
        public int FailsEvery { get; init; } = 1;

        int call;

        public override void OnUpdate()
        {
            Note("OnUpdate");
            if (++call % FailsEvery == 0) throw new InvalidOperationException("hook failed");
        }
    }

    sealed class After : Probe
    {
        public override void OnUpdate() => Note("OnUpdate");
    }

    /// <summary>Fails in the one hook it is told to, and notes every hook.</summary>
    sealed class Breaker : Probe
    {
        public string Breaks { get; init; } = "";

        public override void OnGameStart() => Run(nameof(OnGameStart));
        public override void OnInit() => Run(nameof(OnInit));
        public override void OnStateEnter() => Run(nameof(OnStateEnter));
        public override void OnStateExit() => Run(nameof(OnStateExit));
        public override void OnSave() => Run(nameof(OnSave));

        void Run(string hook)
        {
            Note(hook);
            if (hook == Breaks) throw new InvalidOperationException("hook failed");
        }
    }

    sealed class Ender : Probe
    {
        public override void OnGameEnd() => Note("OnGameEnd");
        public override void OnSave() => Note("OnSave");
    }

    sealed class OrderedInstaller : Installer
    {
        public int Value { get; init; }
        public List<string> Calls { get; init; } = null!;
        public override int Order => Value;
        public override void Process() => Calls.Add(Name);
    }

    static GameTestEngine LoadingThenGame(List<string> calls, Action<Scene>? extra = null) =>
        new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game]);
            AddState(scene, GameStateID.Loading, new Loader { Calls = calls });
            AddState(scene, GameStateID.Game, new Player { Calls = calls });
            extra?.Invoke(scene);
        });

    [Fact]
    public void Start_up_runs_every_game_start_before_any_init_then_enters_the_launch_states_in_order()
    {
        var calls = new List<string>();
        using var engine = LoadingThenGame(calls);
        engine.Step();

        Assert.Equal(
        [
            "Loader.OnGameStart", "Player.OnGameStart",
            "Loader.OnInit", "Loader.OnStateEnter", "Loader.OnStateExit",
            "Player.OnInit", "Player.OnStateEnter",
        ], calls.Where(c => !c.EndsWith("Update")));
        Assert.Equal(GameStateID.Game, Bootstrap.Current.GetCurrentGamestateID());
        Assert.Equal(GameStateID.Loading, Bootstrap.Current.GetLastGamestateID());
#if DEBUG // the state-change line is a debug-build line
        Assert.Contains("State changed to <color=orange>Loading</color>", engine.Lines.Select(l => l.Line));
        Assert.Contains("State changed to <color=orange>Game</color>", engine.Lines.Select(l => l.Line));
#endif
    }

    [Fact]
    public void The_start_up_frame_updates_no_system_and_the_next_frame_does()
    {
        var calls = new List<string>();
        using var engine = LoadingThenGame(calls);

        engine.Step();
        Assert.DoesNotContain(calls, call => call.EndsWith("Update", StringComparison.Ordinal));

        calls.Clear();
        engine.Step();
        Assert.Equal(["Player.OnUpdate", "Player.OnLateUpdate"], calls);
    }

    [Fact]
    public void Save_game_reaches_systems_of_every_state_and_those_under_no_state()
    {
        var calls = new List<string>();
        using var engine = LoadingThenGame(calls, scene => scene.Create("loose").AddComponent(new Stray { Calls = calls }));
        engine.Step(2);
        calls.Clear();

        Bootstrap.Current.SaveGame();

        Assert.Equal(["Loader.OnSave", "Player.OnSave", "Stray.OnSave"], calls);
        Assert.NotNull(Bootstrap.Current.GetSystem<Stray>());
    }

    [Fact]
    public void A_system_under_no_state_is_registered_but_gets_no_state_hooks()
    {
        var calls = new List<string>();
        using var engine = LoadingThenGame(calls, scene => scene.Create("loose").AddComponent(new Stray { Calls = calls }));
        engine.Step(3);

        Assert.DoesNotContain(calls, c => c.StartsWith("Stray."));
    }

    [Fact]
    public void Systems_on_switched_off_objects_are_in_no_state_and_not_registered()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            var state = AddState(scene, GameStateID.Game, new Player { Calls = calls });
            var off = new GameObject("off", state.Transform);
            off.SetActive(false);
            new GameObject("below off", off.Transform).AddComponent(new Stray { Calls = calls });
        });
        engine.Step(3);

        Assert.Throws<KeyNotFoundException>(() => Bootstrap.Current.GetSystem<Stray>());
        Assert.DoesNotContain(calls, c => c.StartsWith("Stray."));
        Assert.Contains("Player.OnUpdate", calls);
    }

    [Fact]
    public void Get_system_finds_the_exact_class_only()
    {
        using var engine = LoadingThenGame(new List<string>());
        engine.Step();

        Assert.NotNull(Bootstrap.Current.GetSystem<Player>());
        var error = Assert.Throws<KeyNotFoundException>(() => Bootstrap.Current.GetSystem<Probe>());
        Assert.Contains(nameof(Probe), error.Message);
    }

    [Fact]
    public void A_change_to_a_state_with_no_state_object_is_refused_before_anything_exits()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game, new Player { Calls = calls });
        });
        engine.Step();
        calls.Clear();
        var exits = new List<GameStateID>();
        Bootstrap.Current.StateExitEvent += exits.Add;

        Assert.Throws<KeyNotFoundException>(() => Bootstrap.Current.ChangeGameState(GameStateID.Loading));

        Assert.Empty(exits);
        Assert.Empty(calls);
        Assert.Equal(GameStateID.Game, Bootstrap.Current.GetCurrentGamestateID());
        Assert.Throws<InvalidOperationException>(() => Bootstrap.Current.GetLastGamestateID());
    }

    [Fact]
    public void Re_entering_the_current_state_runs_exit_and_enter_again_but_not_init()
    {
        var calls = new List<string>();
        using var engine = LoadingThenGame(calls);
        engine.Step();
        calls.Clear();

        Bootstrap.Current.ChangeGameState(GameStateID.Game);

        Assert.Equal(["Player.OnStateExit", "Player.OnStateEnter"], calls);
        Assert.Equal(GameStateID.Game, Bootstrap.Current.GetLastGamestateID());
    }

    [Fact]
    public void With_two_bootstraps_the_first_removes_the_second_before_any_start()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            scene.Create("Second bootstrap").AddComponent(new Bootstrap { gameConfig = new GameConfig() });
            AddState(scene, GameStateID.Game, new Player { Calls = calls });
        });
        var first = Bootstrap.Instance;
        engine.Step(2);

        Assert.Equal(
            ["Found duplicate Singleton in scene hierarchy. Type of: Bootstrap and GO name: Second bootstrap!"],
            engine.Errors.Select(e => e[e.IndexOf("Found", StringComparison.Ordinal)..]));
        Assert.Null(engine.Host.Scene!.FindRoot("Second bootstrap"));
        Assert.Same(first, Bootstrap.Instance);
        Assert.Equal(1, calls.Count(c => c == "Player.OnInit"));
    }

    [Fact]
    public void A_bootstrap_switched_off_or_switched_on_later_is_removed_and_the_running_one_stays()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            var dormant = scene.Create("Dormant bootstrap");
            dormant.SetActive(false);
            dormant.AddComponent(new Bootstrap { gameConfig = new GameConfig() });
            AddState(scene, GameStateID.Game, new Player { Calls = calls });
        });
        var first = Bootstrap.Instance;
        engine.Step(2);
        Assert.Null(engine.Host.Scene!.FindRoot("Dormant bootstrap"));

        var late = engine.Host.Scene.Create("Late bootstrap");
        late.AddComponent(new Bootstrap { gameConfig = new GameConfig() });
        engine.Step(2);

        Assert.Equal(
            ["Dormant bootstrap", "Late bootstrap"],
            engine.Errors.Select(e => e[(e.IndexOf("GO name: ", StringComparison.Ordinal) + 9)..^1]));
        Assert.Null(engine.Host.Scene.FindRoot("Late bootstrap"));
        Assert.Same(first, Bootstrap.Instance);
        Assert.False(first!.IsDestroyed);
        Assert.Equal(1, calls.Count(c => c == "Player.OnInit"));
    }

    sealed class Keeper : DontDestroySingleton<Keeper>;

    [Fact]
    public void A_surviving_singleton_keeps_its_object_over_a_reload_and_the_next_scenes_copy_destroys_itself()
    {
        int builds = 0;
        var copies = new List<Keeper>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            builds++;
            var holder = scene.Create("Holder " + builds);
            copies.Add(new GameObject("Keeper", holder.Transform).AddComponent<Keeper>());
        });
        engine.Step();

        Scenes.Load(0);
        engine.Step();

        Assert.Equal(2, builds);
        Assert.Same(copies[0], Keeper.Instance);
        Assert.False(copies[0].IsDestroyed);
        Assert.True(copies[0].IsActiveAndEnabled);
        Assert.True(copies[1].IsDestroyed);
        Assert.Same(copies[0].GameObject, engine.Host.Scene!.Roots[0]);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void The_instance_outlasts_the_quit_handling_and_is_forgotten_when_the_engine_shuts_down()
    {
        using var engine = LoadingThenGame(new List<string>());
        engine.Step();

        engine.Host.RaiseQuit();
        Assert.NotNull(Bootstrap.Instance);
        engine.Host.Dispose();

        Assert.Null(Bootstrap.Instance);
    }

    [Fact]
    public void Installers_run_by_order_and_equal_orders_keep_scene_order()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            foreach (var (name, order) in new[] { ("late", 500), ("early", 0), ("middle a", 50), ("middle b", 50) })
                scene.Create(name).AddComponent(new OrderedInstaller { Value = order, Calls = calls });
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game);
        });
        engine.Step();

        Assert.Equal(["early", "middle a", "middle b", "late"], calls);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_hook_fault_spares_the_systems_after_it_and_a_hook_that_faults_every_frame_is_stopped_once(int failsEvery, bool stopped)
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game, new Faulty { Calls = calls, FailsEvery = failsEvery }, new After { Calls = calls });
        });
        engine.FaultsExpected = true;
        engine.Step();
        int frames = 2 * CallbackFaults.RepeatsBeforeStop;

        engine.Step(frames);

        Assert.Equal(frames, calls.Count(call => call == "After.OnUpdate"));
        int faultyCalls = stopped ? CallbackFaults.RepeatsBeforeStop : frames;
        Assert.Equal(faultyCalls, calls.Count(call => call == "Faulty.OnUpdate"));
        Assert.Equal(faultyCalls / failsEvery, engine.Host.Faults.Count);
        // a fault in a row of faults is logged once, with its trace; the stop is said once
        Assert.Equal(stopped ? 1 : faultyCalls / failsEvery, engine.Errors.Count(line => line.Contains("OnUpdate of Faulty on ", StringComparison.Ordinal) && line.Contains(" failed: ", StringComparison.Ordinal)));
        Assert.Equal(stopped ? 1 : 0, engine.Errors.Count(line => line.Contains("is stopped for the rest of the run", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(nameof(GameSystem.OnGameStart))]
    [InlineData(nameof(GameSystem.OnInit))]
    [InlineData(nameof(GameSystem.OnStateEnter))]
    [InlineData(nameof(GameSystem.OnStateExit))]
    [InlineData(nameof(GameSystem.OnSave))]
    public void A_fault_in_a_start_up_state_change_or_save_hook_is_counted_and_the_systems_after_it_still_run(string hook)
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game]);
            AddState(scene, GameStateID.Loading, new Breaker { Calls = calls, Breaks = hook }, new Loader { Calls = calls });
            AddState(scene, GameStateID.Game, new Player { Calls = calls });
        });
        engine.FaultsExpected = true;
        engine.Step();
        Bootstrap.Current.SaveGame();

        Assert.Contains($"Loader.{hook}", calls);
        Assert.Contains("Player.OnStateEnter", calls);
        Assert.Equal(GameStateID.Game, Bootstrap.Current.GetCurrentGamestateID());
        Assert.True(Prefs.HasKey(PlayerDataInstaller.saveKey));
        Assert.Equal(1, engine.Host.Faults.Count);
        Assert.Single(engine.Errors, line => line.Contains($"{hook} of Breaker on ", StringComparison.Ordinal));
    }

    [Fact]
    public void Restarting_ends_the_game_saves_and_builds_the_scene_afresh()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game, new Ender { Calls = calls });
        });
        engine.Step();
        var first = Bootstrap.Current;

        first.GameRestart(0);
        engine.Step(2);

        Assert.Equal(["Ender.OnGameEnd", "Ender.OnSave"], calls);
        Assert.True(Prefs.HasKey(PlayerDataInstaller.saveKey));
        Assert.NotSame(first, Bootstrap.Instance);
        Assert.Equal(GameStateID.Game, Bootstrap.Current.GetCurrentGamestateID());
    }

    sealed class QuitSaver : Component
    {
        protected override void OnEnable() => Application.Quitting += Save;
        protected override void OnDisable() => Application.Quitting -= Save;
        protected override void OnApplicationQuit() => Save();
        static void Save() => Bootstrap.Current.SaveGame();
    }

    [Fact]
    public void A_quit_saves_through_the_bootstrap_from_the_quit_callback_and_from_the_quitting_notification()
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene =>
        {
            // the bootstrap's own quit callback runs first; the saver after it still finds it
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game, new Ender { Calls = calls });
            scene.Create("Saver").AddComponent<QuitSaver>();
        });
        engine.Step();

        engine.Host.RaiseQuit();

        Assert.Equal(["Ender.OnSave", "Ender.OnSave"], calls);
        Assert.Empty(engine.Errors);
    }
}
