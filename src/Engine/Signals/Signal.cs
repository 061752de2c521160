namespace CampKeeper.Engine;

/// <summary>A signal without payload; listeners run synchronously in the order they were added.</summary>
public class Signal : SignalBase
{
    private readonly ListenerList<Action> listeners = new();

    /// <summary>Adds a listener at the end of the order.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes a listener; if a dispatch is running it is not called for the rest of it.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Calls every listener present when the dispatch began.</summary>
    public void Dispatch()
    {
        int count = listeners.BeginDispatch();
        try
        {
            for (int i = 0; i < count; i++)
                listeners[i]?.Invoke();
        }
        finally
        {
            listeners.EndDispatch();
        }
    }
}
