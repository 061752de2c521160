namespace CampKeeper.Engine;

/// <summary>A signal carrying one value; listeners run synchronously in the order they were added.</summary>
public class Signal<T> : SignalBase
{
    private readonly ListenerList<Action<T>> listeners = new();

    /// <summary>Adds a listener at the end of the order.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes a listener; if a dispatch is running it is not called for the rest of it.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener present when the dispatch began with <paramref name="value"/>.</summary>
    public void Dispatch(T value)
    {
        int count = listeners.BeginDispatch();
        try
        {
            for (int i = 0; i < count; i++)
                listeners[i]?.Invoke(value);
        }
        finally
        {
            listeners.EndDispatch();
        }
    }
}
