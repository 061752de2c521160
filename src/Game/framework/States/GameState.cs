namespace CampKeeper.Game;

/// <summary>
/// A named group of game systems. Its per-frame hooks are dispatched to its own systems and to those of
/// the states joined into it; its once-only hooks run once per state, whichever state triggers them first.
/// </summary>
public sealed partial class GameState
{
    /// <summary>Builds a state over its systems in scene order; the per-frame lists fill one deferral later.</summary>
    public GameState(GameStateID id, IEnumerable<IGameSystem> systems)
    {
        ID = id;
        Systems = systems.ToArray();
        StatesIncludingSubstates = [this];
        data = new Data(Systems);
    }

    /// <summary>The state's identifier.</summary>
    public GameStateID ID { get; }

    /// <summary>The states dispatched when this one is current, in dispatch order; this state alone until joined.</summary>
    internal GameState[] StatesIncludingSubstates;

    /// <summary>The state's own systems, in scene order.</summary>
    internal readonly IGameSystem[] Systems;

    /// <summary>The per-hook lists built from <see cref="Systems"/>.</summary>
    internal readonly Data data;

    /// <summary>Runs <see cref="IGameSystem.OnGameStart"/> of every joined state that has not run it yet.</summary>
    public void GameStart()
    {
        foreach (var state in StatesIncludingSubstates)
        {
            foreach (var system in state.data.GameStartingSystems) system.OnGameStart();
            state.data.GameStartingSystems = [];
        }
    }

    /// <summary>Runs <see cref="IGameSystem.OnInit"/> of every joined state that has not run it yet.</summary>
    public void Init()
    {
        foreach (var state in StatesIncludingSubstates)
        {
            foreach (var system in state.data.InitingSystems) system.OnInit();
            state.data.InitingSystems = [];
        }
    }

    /// <summary>Runs <see cref="IGameSystem.OnGameEnd"/> of every joined state that has not run it yet.</summary>
    public void GameEnd()
    {
        foreach (var state in StatesIncludingSubstates)
        {
            foreach (var system in state.data.GameEndingSystems) system.OnGameEnd();
            state.data.GameEndingSystems = [];
        }
    }

    /// <summary>When <paramref name="id"/> is this state: the first-entry init, then this state's own enter hooks.</summary>
    public void EnterState(GameStateID id)
    {
        if (id != ID) return;
        Init();
        foreach (var system in data.StateEnteringSystems) system.OnStateEnter();
    }

    /// <summary>When <paramref name="id"/> is this state: this state's own exit hooks.</summary>
    public void ExitState(GameStateID id)
    {
        if (id != ID) return;
        foreach (var system in data.StateExitingSystems) system.OnStateExit();
    }

    /// <summary>Dispatches the states in <paramref name="statesInTheBegining"/> before this one's systems and those in <paramref name="statesInTheEnd"/> after.</summary>
    /// <remarks>Joined states contribute their own systems only; their own joins are not followed.</remarks>
    public void JoinStates(IEnumerable<GameState> statesInTheBegining, IEnumerable<GameState> statesInTheEnd) =>
        StatesIncludingSubstates = [.. statesInTheBegining, .. StatesIncludingSubstates, .. statesInTheEnd];

    internal void Update()
    {
        var states = StatesIncludingSubstates;
        for (int s = 0; s < states.Length; s++)
        {
            var systems = states[s].data.UpdatingSystems;
            for (int i = 0; i < systems.Length; i++) systems[i].OnUpdate();
        }
    }

    internal void LateUpdate()
    {
        var states = StatesIncludingSubstates;
        for (int s = 0; s < states.Length; s++)
        {
            var systems = states[s].data.LateUpdatingSystems;
            for (int i = 0; i < systems.Length; i++) systems[i].OnLateUpdate();
        }
    }

    internal void FixedUpdate()
    {
        var states = StatesIncludingSubstates;
        for (int s = 0; s < states.Length; s++)
        {
            var systems = states[s].data.FixedUpdatingSystems;
            for (int i = 0; i < systems.Length; i++) systems[i].OnFixedUpdate();
        }
    }
}
