using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Builds the game states from the scene's state objects, joins them, and hands the state machine to the bootstrap.</summary>
public sealed class GameStateInstaller : Installer
{
    bool useArray;
    GameStateID firstGameState;
    GameStateID[] gameStatesOrder = [];
    FSMProcessor<GameStateID, GameState>? fsm;

    /// <summary>Whether the launch list is <see cref="GameStatesOrder"/> rather than <see cref="FirstGameState"/> alone.</summary>
    public bool UseArray { get => useArray; init => useArray = value; }

    /// <summary>The single launch state when <see cref="UseArray"/> is off.</summary>
    public GameStateID FirstGameState { get => firstGameState; init => firstGameState = value; }

    /// <summary>The launch states, in order, when <see cref="UseArray"/> is on.</summary>
    public GameStateID[] GameStatesOrder { get => gameStatesOrder; init => gameStatesOrder = value ?? []; }

    /// <summary>The state machine built by <see cref="Process"/>.</summary>
    public FSMProcessor<GameStateID, GameState>? Fsm => fsm;

    /// <inheritdoc/>
    public override int Order => 1;

    /// <summary>Builds every state, subscribes it to the machine and the bootstrap, joins states, checks the launch list.</summary>
    /// <exception cref="InvalidOperationException">Two state objects share an identifier, a joined or launch state has no state object, or the launch list is empty.</exception>
    public override void Process()
    {
        var bootstrap = Bootstrap.Current;
        GameStateID[] launch = useArray ? gameStatesOrder : [firstGameState];
        var components = Scene.Current.FindAll<GameStateComponent>();
        var built = new Dictionary<GameStateID, GameStateComponent>();
        foreach (var component in components)
        {
            if (!built.TryAdd(component.ID, component))
                throw new InvalidOperationException(
                    $"Two state objects declare the game state {component.ID}: '{built[component.ID].Name}' and '{component.Name}'.");
            component.CreateState();
        }

        fsm = new FSMProcessor<GameStateID, GameState>();
        foreach (var component in components)
        {
            var state = component.GetState();
            fsm.AddState(component.ID, state);
            fsm.OnStateEnter += state.EnterState;
            fsm.OnStateExit += state.ExitState;
            bootstrap.GameStartEvent += state.GameStart;
            bootstrap.GameEndEvent += state.GameEnd;
        }

        foreach (var component in components)
        {
            if (!component.UseAdditionalStates) continue;
            component.GetState().JoinStates(
                component.AdditionalStatesInTheBegining.Select(id => StateFor(id, component)).ToArray(),
                component.AdditionalStatesInTheEnd.Select(id => StateFor(id, component)).ToArray());
        }

        if (launch.Length == 0)
            throw new InvalidOperationException($"'{Name}' lists no launch state; at least one is required.");
        foreach (var id in launch)
            if (!built.ContainsKey(id))
                throw new InvalidOperationException($"The launch state {id} has no state object in the scene.");

        bootstrap.launchStates = launch;
        bootstrap.fsm = fsm;

        GameState StateFor(GameStateID id, GameStateComponent joiner) =>
            built.TryGetValue(id, out var joined)
                ? joined.GetState()
                : throw new InvalidOperationException(
                    $"The game state {joiner.ID} joins {id}, which has no state object in the scene.");
    }
}
