namespace CampKeeper.Engine;

/// <summary>A list of listeners called in the order added; a listener may add or remove listeners while it runs.</summary>
public sealed class UIEvent
{
    Action[] listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the first occurrence of a listener.</summary>
    public void RemoveListener(Action listener)
    {
        int index = Array.IndexOf(listeners, listener);
        if (index < 0) return;
        listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    /// <summary>Calls every listener added before this call started.</summary>
    public void Invoke()
    {
        // listeners are replaced, never changed in place, so this snapshot is safe
        var current = listeners;
        foreach (var listener in current) listener();
    }
}
