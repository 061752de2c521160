using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Base of every game system. A system overrides only the hooks it needs; the states call a hook only on
/// the systems whose class overrides it. The shared records arrive by injection before any hook runs.
/// A hook that throws follows the fault policy of a <see cref="Component"/>'s callbacks: the other systems' hooks run
/// on, in the same frame, state change or save.
/// </summary>
public abstract class GameSystem : Component, IGameSystem
{
    /// <summary>The persisted record, injected at start-up.</summary>
    protected PlayerData player = null!;

    /// <summary>The game-wide tuning, injected at start-up.</summary>
    protected GameConfig config = null!;

    /// <summary>The run's live state, injected at start-up.</summary>
    protected GameData game = null!;

    /// <summary>Collected by the states but never called.</summary>
    public virtual void OnCustomTick() { }

    /// <summary>Every physics step while the system's state is dispatched.</summary>
    public virtual void OnFixedUpdate() { }

    /// <summary>Once, when the run is restarted.</summary>
    public virtual void OnGameEnd() { }

    /// <summary>Once, before any system's init: fetch other systems here.</summary>
    public virtual void OnGameStart() { }

    /// <summary>Once, at the first entry of a state that holds the system: subscribe here.</summary>
    public virtual void OnInit() { }

    /// <summary>Every frame after all frame callbacks while the system's state is dispatched.</summary>
    public virtual void OnLateUpdate() { }

    /// <summary>Every time the system's own state is entered.</summary>
    public virtual void OnStateEnter() { }

    /// <summary>Every time the system's own state is left.</summary>
    public virtual void OnStateExit() { }

    /// <summary>Every frame while the system's state is dispatched.</summary>
    public virtual void OnUpdate() { }

    /// <summary>On every save, whichever state is current.</summary>
    public virtual void OnSave() { }

    /// <summary>The scene's system of exactly class <typeparamref name="T"/>.</summary>
    protected T GetSystem<T>() where T : GameSystem => Bootstrap.Current.GetSystem<T>();

    /// <summary>The scene's screen of exactly class <typeparamref name="T"/>.</summary>
    protected T GetScreen<T>() where T : UIScreen => UIManager.GetUIScreen<T>();

    /// <summary>Leaves the current state and enters <paramref name="state"/>.</summary>
    protected void ChangeGameState(GameStateID state) => Bootstrap.Current.ChangeGameState(state);
}
