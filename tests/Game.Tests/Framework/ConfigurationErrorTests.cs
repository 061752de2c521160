/*
 * Gives start-up one misconfigured scene at a time and checks that it logs an error naming the
 * cause, with no system reaching OnInit or OnUpdate. The setup string of a case is also the key
 * Build compares against to choose what to spoil. A string Build does not know yields the plain
 * scene, so a new case needs its own branch there.
 */
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Framework;

public class ConfigurationErrorTests
{
    sealed class Walker : Probe
    {
        public override void OnGameStart() => Note("OnGameStart");
        public override void OnInit() => Note("OnInit");
        public override void OnUpdate() => Note("OnUpdate");
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "duplicate system class", "Two game systems of class Walker" },
        { "no player-data installer", "PlayerDataInstaller" },
        { "launch state without state object", "launch state Game has no state object" },
        { "joined state without state object", "joins Game, which has no state object" },
        { "two state objects of one state", "Two state objects declare the game state Game" },
        { "no launch state", "at least one is required" },
        { "screen manager after the bootstrap", "must come before the Bootstrap" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_configuration_error_stops_start_up_with_a_message_naming_the_culprit(string setup, string message)
    {
        var calls = new List<string>();
        using var engine = new GameTestEngine().Load(scene => Build(scene, setup, calls));
        // Without this, Dispose would throw if the failed start-up was counted as a callback
        // fault.
        engine.FaultsExpected = true;

        // The start-up frame runs no updates, so later frames are needed to catch a system that
        // kept going.
        engine.Step(3);

        Assert.Contains(engine.Errors, line => line.Contains(message));
        Assert.DoesNotContain(calls, c => c.EndsWith("OnInit") || c.EndsWith("OnUpdate"));
    }

    static void Build(Scene scene, string setup, List<string> calls)
    {
        GameStateID[] launch = setup switch
        {
            "launch state without state object" => [GameStateID.Loading, GameStateID.Game],
            "no launch state" => [],
            _ => [GameStateID.Loading],
        };
        if (setup == "screen manager after the bootstrap")
        {
            // The helper would create the UI manager ahead of the bootstrap, so it is told to skip
            // it.
            AddBootstrap(scene, launch, withUiManager: false);
            scene.Create("late UI").AddComponent<UIManager>();
        }
        else AddBootstrap(scene, launch, withPlayerData: setup != "no player-data installer");

        AddState(scene, setup == "joined state without state object"
            ? new GameStateComponent { ID = GameStateID.Loading, UseAdditionalStates = true, AdditionalStatesInTheEnd = [GameStateID.Game] }
            : new GameStateComponent { ID = GameStateID.Loading }, new Walker { Calls = calls });
        // This Walker sits under no state object, yet it is registered all the same and so clashes
        // with the first.
        if (setup == "duplicate system class")
            scene.Create("second walker").AddComponent(new Walker { Calls = calls });
        if (setup == "two state objects of one state")
        {
            // Game is not a launch state here, so the clash must be found without entering it.
            AddState(scene, GameStateID.Game);
            AddState(scene, GameStateID.Game);
        }
    }
}
