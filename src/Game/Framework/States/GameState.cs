using CampKeeper.Engine;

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
            CallEach(state.data.GameStartingSystems, static system => system.OnGameStart(), nameof(IGameSystem.OnGameStart));
            state.data.GameStartingSystems = [];
        }
    }

    /// <summary>Runs <see cref="IGameSystem.OnInit"/> of every joined state that has not run it yet.</summary>
    public void Init()
    {
        foreach (var state in StatesIncludingSubstates)
        {
            CallEach(state.data.InitingSystems, static system => system.OnInit(), nameof(IGameSystem.OnInit));
            state.data.InitingSystems = [];
        }
    }

    /// <summary>Runs <see cref="IGameSystem.OnGameEnd"/> of every joined state that has not run it yet.</summary>
    public void GameEnd()
    {
        foreach (var state in StatesIncludingSubstates)
        {
            CallEach(state.data.GameEndingSystems, static system => system.OnGameEnd(), nameof(IGameSystem.OnGameEnd));
            state.data.GameEndingSystems = [];
        }
    }

    /// <summary>When <paramref name="id"/> is this state: the first-entry init, then this state's own enter hooks.</summary>
    public void EnterState(GameStateID id)
    {
        if (id != ID) return;
        Init();
        CallEach(data.StateEnteringSystems, static system => system.OnStateEnter(), nameof(IGameSystem.OnStateEnter));
    }

    /// <summary>When <paramref name="id"/> is this state: this state's own exit hooks.</summary>
    public void ExitState(GameStateID id)
    {
        if (id != ID) return;
        CallEach(data.StateExitingSystems, static system => system.OnStateExit(), nameof(IGameSystem.OnStateExit));
    }

    /// <summary>Dispatches the states in <paramref name="statesInTheBegining"/> before this one's systems and those in <paramref name="statesInTheEnd"/> after.</summary>
    /// <remarks>Joined states contribute their own systems only; their own joins are not followed.</remarks>
    public void JoinStates(IEnumerable<GameState> statesInTheBegining, IEnumerable<GameState> statesInTheEnd) =>
        StatesIncludingSubstates = [.. statesInTheBegining, .. StatesIncludingSubstates, .. statesInTheEnd];

    /// <summary>Calls a hook that is not called every frame on each system; a fault leaves the others theirs (see <see cref="GameSystem"/>).</summary>
    internal static void CallEach<TSystem>(IReadOnlyList<TSystem> systems, Action<TSystem> hook, string name)
        where TSystem : IGameSystem
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try { hook(systems[i]); }
            catch (Exception e) { EngineHost.Current.Faults.Report(systems[i], name, e); }
        }
    }

    internal void Update() => Dispatch<UpdateHook>();

    internal void LateUpdate() => Dispatch<LateUpdateHook>();

    internal void FixedUpdate() => Dispatch<FixedUpdateHook>();

    // A system whose hook faults over and over is taken off that hook's list (the walk goes on over the list it began).
    void Dispatch<THook>() where THook : struct, IPerFrameHook
    {
        var states = StatesIncludingSubstates;
        for (int s = 0; s < states.Length; s++)
        {
            var systems = default(THook).Systems(states[s].data);
            for (int i = 0; i < systems.Length; i++)
            {
                try { default(THook).Call(systems[i]); }
                catch (Exception e)
                {
                    var culprit = systems[i];
                    if (!EngineHost.Current.Faults.ReportRepeating(culprit, default(THook).Name, e)) continue;
                    ref var list = ref default(THook).Systems(states[s].data);
                    list = Array.FindAll(list, other => other != culprit);
                }
            }
        }
    }

    /// <summary>One per-frame hook; a struct so each walk is specialised and the call inlined.</summary>
    interface IPerFrameHook
    {
        string Name { get; }
        ref IGameSystem[] Systems(Data data);
        void Call(IGameSystem system);
    }

    readonly struct UpdateHook : IPerFrameHook
    {
        public string Name => nameof(IGameSystem.OnUpdate);
        public ref IGameSystem[] Systems(Data data) => ref data.UpdatingSystems;
        public void Call(IGameSystem system) => system.OnUpdate();
    }

    readonly struct LateUpdateHook : IPerFrameHook
    {
        public string Name => nameof(IGameSystem.OnLateUpdate);
        public ref IGameSystem[] Systems(Data data) => ref data.LateUpdatingSystems;
        public void Call(IGameSystem system) => system.OnLateUpdate();
    }

    readonly struct FixedUpdateHook : IPerFrameHook
    {
        public string Name => nameof(IGameSystem.OnFixedUpdate);
        public ref IGameSystem[] Systems(Data data) => ref data.FixedUpdatingSystems;
        public void Call(IGameSystem system) => system.OnFixedUpdate();
    }
}
