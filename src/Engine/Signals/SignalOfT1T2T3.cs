namespace CampKeeper.Engine;

/// <summary>A signal carrying three values; listeners run synchronously in the order they were added.</summary>
public class Signal<T1, T2, T3> : SignalBase
{
    private readonly ListenerList<Action<T1, T2, T3>> listeners = new();

    /// <summary>Adds a listener at the end of the order.</summary>
    public void AddListener(Action<T1, T2, T3> listener) => listeners.Add(listener);

    /// <summary>Removes a listener; if a dispatch is running it is not called for the rest of it.</summary>
    public void RemoveListener(Action<T1, T2, T3> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener present when the dispatch began with the three values.</summary>
    public void Dispatch(T1 first, T2 second, T3 third)
    {
        int count = listeners.BeginDispatch();
        try
        {
            for (int i = 0; i < count; i++)
                listeners[i]?.Invoke(first, second, third);
        }
        finally
        {
            listeners.EndDispatch();
        }
    }
}
