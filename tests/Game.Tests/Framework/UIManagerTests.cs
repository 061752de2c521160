/*
 * Checks when screens open and close as the game state changes, and how they are looked up by
 * class. Load builds a scene with a loading and a game state and four screens with different
 * settings, and hands them back through Screens. One step brings the game into the game state;
 * later changes go through the bootstrap and take effect within the call, so the tests assert
 * without stepping again.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class UIManagerTests
{
    sealed class DeathScreen : UIScreen { }

    sealed class CheatsScreen : UIScreen
    {
        public int Subscribed;
        /// <summary>
        /// Counts the calls, so a test can tell a single subscription from a repeated one.
        /// </summary>
        public override void Subscribe() => Subscribed++;
    }

    /// <summary>Notes whether the game panel is shown while its own hooks run (its field is typed exactly, as injection fills it too).</summary>
    sealed class Watcher : Probe
    {
        public GameUIScreen Watched = null!;
        public override void OnStateEnter() => Note("OnStateEnter panel " + (Watched.Screen.ActiveSelf ? "open" : "closed"));
        public override void OnStateExit() => Note("OnStateExit panel " + (Watched.Screen.ActiveSelf ? "open" : "closed"));
    }

    /// <summary>
    /// Filled by the Load callback, so a test can reach the objects after the scene is built.
    /// </summary>
    sealed class Screens
    {
        public GameUIScreen Game = null!;
        public UIScreen Plain = null!;
        public DeathScreen Unbound = null!;
        public CheatsScreen SelfControlled = null!;
        public GameObject Hud = null!;
    }

    static GameTestEngine Load(Screens screens, Watcher watcher)
    {
        return new GameTestEngine().Load(scene =>
        {
            AddBootstrap(scene, [GameStateID.Loading, GameStateID.Game]);
            screens.Hud = scene.Create("hud");
            // The hud is in both lists: opening the panel hides it and closing the panel shows it
            // again.
            screens.Game = AddScreen(scene, new GameUIScreen
            {
                ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game], ElementsToHideOnOpen = [screens.Hud],
                ElementsToShowOnHide = [screens.Hud],
            });
            screens.Plain = AddScreen(scene, new UIScreen { ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Game] });
            // Asks to open with a state but names none, so it stays closed until opened by hand.
            screens.Unbound = AddScreen(scene, new DeathScreen { ShouldOpenWithState = true });
            // Bound to the loading state like an ordinary screen, so that only the full control
            // flag can explain why state changes leave it alone.
            screens.SelfControlled = AddScreen(scene, new CheatsScreen
            {
                fullStateControll = true, ShouldOpenWithState = true, StatesToOpenWith = [GameStateID.Loading],
            });
            watcher.Watched = screens.Game;
            AddState(scene, GameStateID.Loading);
            AddState(scene, GameStateID.Game, watcher);
        });
    }

    [Fact]
    public void Entering_a_state_opens_its_screens_after_the_enter_hooks_and_leaving_closes_all_before_the_exit_hooks()
    {
        var screens = new Screens();
        var watcher = new Watcher();
        using var engine = Load(screens, watcher);
        engine.Step();

        // The panel is still closed inside the enter hook but open once the step is over, which
        // fixes the order: hooks first, screens second.
        Assert.Equal(["Watcher.OnStateEnter panel closed"], watcher.Calls);
        Assert.True(screens.Game.Screen.ActiveSelf);
        Assert.True(screens.Plain.Screen.ActiveSelf);
        Assert.False(screens.Hud.ActiveSelf);
        Assert.False(screens.Unbound.Screen.ActiveSelf);

        Bootstrap.Current.ChangeGameState(GameStateID.Loading);

        Assert.Equal("Watcher.OnStateExit panel closed", watcher.Calls[^1]);
        Assert.False(screens.Game.Screen.ActiveSelf);
        Assert.False(screens.Plain.Screen.ActiveSelf);
        Assert.True(screens.Hud.ActiveSelf);
    }

    [Fact]
    public void A_screen_in_full_control_is_never_opened_or_closed_by_the_states()
    {
        var screens = new Screens();
        using var engine = Load(screens, new Watcher());
        engine.Step();

        // The game has already left the loading state by now, and an ordinary screen bound to that
        // state would have been closed.
        Assert.True(screens.SelfControlled.Screen.ActiveSelf);
        Assert.Equal(1, screens.SelfControlled.Subscribed);
        screens.SelfControlled.Close();
        // Returns to the very state the screen is bound to; it must stay closed, as the test
        // closed it.
        Bootstrap.Current.ChangeGameState(GameStateID.Loading);
        Assert.False(screens.SelfControlled.Screen.ActiveSelf);
    }

    [Fact]
    public void Screens_are_found_by_exact_class_and_the_base_class_is_not_registered()
    {
        var screens = new Screens();
        using var engine = Load(screens, new Watcher());
        engine.Step();

        Assert.Same(screens.Unbound, UIManager.GetUIScreen<DeathScreen>());
        // A plain UIScreen is in the scene, yet looking up the base class throws because it was
        // never registered.
        Assert.Throws<KeyNotFoundException>(() => UIManager.GetUIScreen<UIScreen>());
        Assert.DoesNotContain(screens.Plain, Bootstrap.Current.itemsToInject);
        Assert.Contains(screens.Unbound, Bootstrap.Current.itemsToInject);

        UIManager.OpenScreen(typeof(DeathScreen));
        Assert.True(screens.Unbound.Screen.ActiveSelf);
        UIManager.CloseScreen(typeof(DeathScreen));
        Assert.False(screens.Unbound.Screen.ActiveSelf);
        // Opening an unregistered class must do nothing; the test fails here if it throws.
        UIManager.OpenScreen(typeof(UIScreen));
    }
}
