namespace CampKeeper.Engine;

/// <summary>A signal's listeners in the order added, safe to change while a dispatch walks them.</summary>
/// <remarks>
/// A dispatch walks only the entries present when it began, so listeners added meanwhile wait for the next one.
/// Removals during a dispatch blank their entry and the list is compacted when the outermost dispatch ends,
/// which keeps dispatching free of allocations.
/// </remarks>
internal sealed class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener?> listeners = new();
    private int dispatchDepth;
    private bool hasBlanks;

    /// <summary>The listener at an index, or null when it was removed during the running dispatch.</summary>
    public TListener? this[int index] => listeners[index];

    /// <summary>Appends a listener.</summary>
    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes the most recently added equal listener, as removing from an event does.</summary>
    public void Remove(TListener listener)
    {
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (listeners[i] is { } candidate && candidate.Equals(listener))
            {
                if (dispatchDepth > 0)
                {
                    listeners[i] = null;
                    hasBlanks = true;
                }
                else
                {
                    listeners.RemoveAt(i);
                }
                return;
            }
        }
    }

    /// <summary>Starts a dispatch; returns how many entries it may visit.</summary>
    public int BeginDispatch()
    {
        dispatchDepth++;
        return listeners.Count;
    }

    /// <summary>Ends a dispatch; the outermost one drops the blanked entries.</summary>
    public void EndDispatch()
    {
        if (--dispatchDepth == 0 && hasBlanks)
        {
            listeners.RemoveAll(static listener => listener == null);
            hasBlanks = false;
        }
    }
}
