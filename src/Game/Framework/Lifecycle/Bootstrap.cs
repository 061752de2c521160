using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Owns the run: the tuning, the shared records, every game system of the scene and the state machine.
/// Turns the engine's start, frame, late-frame and physics-step callbacks into the systems' hooks.
/// The scene's <see cref="UIManager"/> must come before the bootstrap, because its start has to run first.
/// </summary>
public sealed class Bootstrap : Singleton<Bootstrap>
{
    readonly GameConfig config;
    readonly Dictionary<Type, GameSystem> systems = new();
    readonly List<GameSystem> systemsInOrder = new();
    GameState? currentState;
    GameState? lastState;
    int startFrame = -1;

    /// <summary>The game-wide tuning assigned in the scene.</summary>
    public required GameConfig gameConfig { get => config; [MemberNotNull(nameof(config))] init => config = value; }

    /// <summary>The persisted record; set during start-up.</summary>
    public PlayerData PlayerData { get; private set; } = null!; // found at start-up, before any system hook

    /// <summary>The run's live state; set during start-up.</summary>
    public GameData GameData { get; private set; } = null!; // made at start-up, before any system hook

    /// <summary>True once start-up has entered every launch state: the run is loaded and may be saved.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>States entered, in order, at the end of start-up; written by the state installer.</summary>
    internal GameStateID[]? launchStates;

    /// <summary>Objects offered for injection into the systems.</summary>
    internal readonly List<object> itemsToInject = new();

    /// <summary>The state machine; built by the state installer.</summary>
    internal FSMProcessor<GameStateID, GameState>? fsm;

    /// <summary>Raised once during start-up, before any hook: systems are injected now.</summary>
    internal event Action? GamePreStartEvent;

    /// <summary>Raised once during start-up, right after <see cref="GamePreStartEvent"/>: the states run their game-start hooks.</summary>
    internal event Action? GameStartEvent;

    /// <summary>Raised by <see cref="GameRestart"/>.</summary>
    internal event Action? GameEndEvent;

    /// <summary>Raised at the end of every <see cref="SaveGame"/>.</summary>
    internal event Action? SaveEvent;

    /// <summary>Raised after a state has been entered.</summary>
    internal event Action<GameStateID>? StateEnterEvent;

    /// <summary>Raised before the current state is left.</summary>
    internal event Action<GameStateID>? StateExitEvent;

    /// <summary>Every registered system, in scene order.</summary>
    internal IReadOnlyList<GameSystem> Systems => systemsInOrder;

    /// <summary>The registered system whose class is exactly <typeparamref name="T"/>.</summary>
    /// <exception cref="KeyNotFoundException">No system of that class is registered (base classes do not count).</exception>
    public T GetSystem<T>() where T : GameSystem =>
        systems.TryGetValue(typeof(T), out var system)
            ? (T)system
            : throw new KeyNotFoundException(
                $"No game system of class {typeof(T).Name} is registered; systems on switched-off objects are not collected.");

    /// <summary>Leaves the current state and enters <paramref name="id"/>: UI close, exit hooks, init and enter hooks, UI open.</summary>
    public void ChangeGameState(GameStateID id)
    {
        var machine = fsm ?? throw new InvalidOperationException("The scene has no state machine: a GameStateInstaller builds it.");
        // a state with no state object is refused while the current one is still whole: nothing exits, lastState stays
        machine.GetState(id);
        if (currentState != null)
        {
            StateExitEvent?.Invoke(currentState.ID);
            lastState = currentState;
        }
        machine.ChangeState(id);
        StateEnterEvent?.Invoke(id);
        currentState = machine.CurrentState;
    }

    /// <summary>Identifier of the state whose per-frame hooks are dispatched.</summary>
    public GameStateID GetCurrentGamestateID() =>
        (currentState ?? throw new InvalidOperationException("No game state has been entered yet.")).ID;

    /// <summary>Identifier of the state that was current before the last change.</summary>
    public GameStateID GetLastGamestateID() =>
        (lastState ?? throw new InvalidOperationException("The game state has not changed twice yet.")).ID;

    /// <summary>Gives every registered system its save hook, in any state, then raises <see cref="SaveEvent"/>.</summary>
    public void SaveGame()
    {
        GameState.CallEach(systemsInOrder, static system => system.OnSave(), nameof(GameSystem.OnSave));
        SaveEvent?.Invoke();
    }

    /// <summary>Ends the run, saves and loads the scene with build index <paramref name="sceneIndex"/>.</summary>
    public void GameRestart(int sceneIndex)
    {
        GameEndEvent?.Invoke();
        SaveGame();
        Scenes.Load(sceneIndex);
    }

    /// <summary>Start-up: offer the records, register the systems, run the installers, inject, start, enter the launch states.</summary>
    protected override void Start()
    {
        var ui = Scene.Current.FindFirst<UIManager>();
        if (ui != null && !ui.HasStarted)
            throw new InvalidOperationException(
                $"The UIManager on '{ui.Name}' must come before the Bootstrap in the scene, so that it starts first.");
        itemsToInject.Add(config);
        itemsToInject.Add(new GameData());
        RegisterSystems();
        ProcessInstallers();
        if (fsm == null || launchStates is not { Length: > 0 })
            throw new InvalidOperationException(
                "No launch state to enter: the scene needs an active GameStateInstaller with at least one launch state.");
        GameData = itemsToInject.OfType<GameData>().First(item => item.GetType() == typeof(GameData));
        PlayerData = itemsToInject.OfType<PlayerData>().FirstOrDefault(item => item.GetType() == typeof(PlayerData))
                     ?? throw new InvalidOperationException(
                         "No PlayerData was offered for injection: the scene needs an active PlayerDataInstaller.");
        GamePreStartEvent?.Invoke();
        GameStartEvent?.Invoke();
        foreach (var id in launchStates) ChangeGameState(id);
        startFrame = Time.FrameCount;
        IsRunning = true;
    }

    // The frame the run starts in dispatches no per-frame hook: its late update would otherwise find the lists just filled.
    protected override void Update()
    {
        if (Time.FrameCount != startFrame) currentState?.Update();
    }

    protected override void LateUpdate()
    {
        if (Time.FrameCount != startFrame) currentState?.LateUpdate();
    }

    protected override void FixedUpdate()
    {
        if (Time.FrameCount != startFrame) currentState?.FixedUpdate();
    }

    void RegisterSystems()
    {
        foreach (var system in Scene.Current.FindAll<GameSystem>())
        {
            if (!systems.TryAdd(system.GetType(), system))
                throw new InvalidOperationException(
                    $"Two game systems of class {system.GetType().Name} are in the scene, on '{systems[system.GetType()].Name}' and '{system.Name}'.");
            systemsInOrder.Add(system);
        }
    }

    static void ProcessInstallers()
    {
        foreach (var installer in Scene.Current.FindAll<Installer>().OrderBy(installer => installer.Order))
            installer.Process();
    }
}
