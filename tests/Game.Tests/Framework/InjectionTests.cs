/*
 * Checks which fields of a game system are filled at start-up, and with which object. Each test
 * builds a scene inside Load with a bootstrap and a state holding small systems, steps the engine
 * so start-up runs, then compares references with what the scene offered. The systems expose
 * inherited or private fields through public members, because the tests could not read them
 * otherwise.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class InjectionTests
{
    public interface IWeather { }

    /// <summary>
    /// Implements the interface so that one offered object fits two fields of Tuned: one typed as
    /// the class, one as the interface.
    /// </summary>
    public sealed class ZombiesTuning : IWeather
    {
        public string? Name;
    }

    sealed class AttackScreen : UIScreen { }

    /// <summary>Reads its injected fields in its earliest hook, to show they are filled before any hook runs.</summary>
    class Seer : GameSystem
    {
        public PlayerData? SeenPlayer;
        public GameConfig? SeenConfig;
        public GameData? SeenGame;
        /// <summary>
        /// Copies the fields at the moment of the hook; had injection come later, the copies would
        /// stay null and the reference checks would fail.
        /// </summary>
        public override void OnGameStart() => (SeenPlayer, SeenConfig, SeenGame) = (player, config, game);
    }

    sealed class Tuned : Seer
    {
        // filled by injection, which the compiler cannot see
        public GameConfig? OwnConfig = null;
        public ZombiesTuning? Zombies = null;
        public IWeather? Weather = null;
        /// <summary>
        /// Nothing offered is a list of integers, so the authored value must survive injection.
        /// </summary>
        public List<int> SceneValue = [1, 2];
    }

    /// <summary>
    /// The field is declared here but the test adds a derived instance, so it is a private member
    /// of a base class.
    /// </summary>
    class PrivateBase : GameSystem
    {
        GameConfig? hidden = null; // filled by injection
        public GameConfig? Hidden => hidden;
    }

    sealed class DerivedFromPrivateBase : PrivateBase { }

    sealed class AttackSystem : GameSystemWithScreen<AttackScreen>
    {
        public AttackScreen Screen => screen;
    }

    [Fact]
    public void Every_field_that_accepts_an_offered_object_receives_it_before_the_first_hook_and_the_last_match_wins()
    {
        var config = new GameConfig();
        var first = new ZombiesTuning { Name = "first" };
        var second = new ZombiesTuning { Name = "second" };
        var seer = new Seer();
        var tuned = new Tuned();
        using var engine = new GameTestEngine().Load(scene =>
        {
            // The order of the extra objects matters: both fit Zombies and Weather, and second
            // wins because it comes last.
            AddBootstrap(scene, [GameStateID.Game], config, additionalInjections: [first, second]);
            AddState(scene, GameStateID.Game, seer, tuned);
        });
        engine.Step();

        foreach (var system in new[] { seer, tuned })
        {
            Assert.Same(config, system.SeenConfig);
            Assert.Same(Bootstrap.Current.GameData, system.SeenGame);
            Assert.Same(Bootstrap.Current.PlayerData, system.SeenPlayer);
        }
        Assert.Same(config, tuned.OwnConfig);
        Assert.Same(second, tuned.Zombies);
        Assert.Same(second, tuned.Weather);
        Assert.Equal([1, 2], tuned.SceneValue);
    }

    [Fact]
    public void A_later_offered_object_of_the_same_class_overrides_the_bootstraps_own()
    {
        var sceneConfig = new GameConfig();
        var assetConfig = new GameConfig();
        var seer = new Seer();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game], sceneConfig, additionalInjections: [assetConfig]);
            AddState(scene, GameStateID.Game, seer);
        });
        engine.Step();

        Assert.Same(assetConfig, seer.SeenConfig);
        // The override reaches the injected fields only; the bootstrap's own reference still
        // points at the scene's config.
        Assert.Same(sceneConfig, Bootstrap.Current.gameConfig);
    }

    [Fact]
    public void Private_fields_of_a_base_class_are_not_injected()
    {
        var system = new DerivedFromPrivateBase();
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game, system);
        });
        engine.Step();

        Assert.Null(system.Hidden);
    }

    [Fact]
    public void A_screen_system_receives_the_scenes_screen_of_its_class()
    {
        var system = new AttackSystem();
        AttackScreen screen = null!;
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            // Assigned inside the callback because the screen can only be added while the scene is
            // being built.
            screen = AddScreen(scene, new AttackScreen());
            AddState(scene, GameStateID.Game, system);
        });
        engine.Step();

        Assert.Same(screen, system.Screen);
    }

    [Fact]
    public void Systems_created_after_start_up_are_not_injected()
    {
        using var engine = new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Game]);
            AddState(scene, GameStateID.Game);
        });
        engine.Step();

        // Start-up has already run in the step above; the next step gives the new component a full
        // frame in which a late injection would show.
        var late = engine.Host.Scene!.Create("late").AddComponent(new Tuned());
        engine.Step();

        Assert.Null(late.OwnConfig);
    }
}
