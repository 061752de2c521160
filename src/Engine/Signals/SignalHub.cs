namespace CampKeeper.Engine;

/// <summary>One signal object per signal class for the whole process, created on first request.</summary>
/// <remarks>Main thread only. Clear before a scene reload, or listeners of destroyed objects would stay.</remarks>
public static class SignalHub
{
    private static readonly Dictionary<Type, SignalBase> Signals = new();

    /// <summary>The signal object of class <typeparamref name="TSignal"/>.</summary>
    public static TSignal Get<TSignal>() where TSignal : SignalBase, new()
    {
        if (Signals.TryGetValue(typeof(TSignal), out SignalBase? signal))
            return (TSignal)signal;
        var created = new TSignal();
        Signals.Add(typeof(TSignal), created);
        return created;
    }

    /// <summary>Drops every signal object and with them every listener.</summary>
    public static void Clear() => Signals.Clear();
}
