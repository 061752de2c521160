namespace CampKeeper.Game;

/// <summary>A small state machine: keeps the current state and tells listeners when one is left or entered.</summary>
public sealed class FSMProcessor<TKey, TState> where TKey : notnull where TState : class
{
    readonly Dictionary<TKey, TState> states = new();

    /// <summary>Key of the current state; the default value until the first change.</summary>
    public TKey? CurrentStateKey { get; private set; }

    /// <summary>The current state; null until the first change.</summary>
    public TState? CurrentState { get; private set; }

    /// <summary>Raised after a change, with the new key.</summary>
    public event Action<TKey>? OnStateEnter;

    /// <summary>Raised before a change, with the old key, when there is a current state.</summary>
    public event Action<TKey>? OnStateExit;

    /// <summary>Leaves the current state (if any) and enters <paramref name="key"/>; changing to the current state runs both again.</summary>
    public void ChangeState(TKey key)
    {
        // Looked up first, so a bad key leaves the machine in its state instead of half-way out of it.
        var next = GetState(key);
        if (CurrentState != null && CurrentStateKey is { } previous) OnStateExit?.Invoke(previous);
        FrameworkLog.Debug(string.Format("State changed to <color=orange>{0}</color>", key));
        CurrentState = next;
        CurrentStateKey = key;
        OnStateEnter?.Invoke(key);
    }

    /// <summary>Registers a state; a key that is already registered keeps its first state.</summary>
    public void AddState(TKey key, TState state) => states.TryAdd(key, state);

    /// <summary>The state registered under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">No state is registered under the key.</exception>
    public TState GetState(TKey key) =>
        states.TryGetValue(key, out var state)
            ? state
            : throw new KeyNotFoundException($"No game state is registered under {key}.");

    /// <summary>Every registered state, in the order added.</summary>
    public TState[] GetAllStates() => states.Values.ToArray();
}
