namespace CampKeeper.Engine;

/// <summary>One signal object per signal class for the running engine, created on first request.</summary>
/// <remarks>Main thread only. Clear before a scene reload, or listeners of destroyed objects would stay.</remarks>
public static class SignalHub
{
    private sealed class Table : Dictionary<Type, SignalBase>;

    private static Table Signals => ClassWide.Of<Table>();

    /// <summary>The signal object of class <typeparamref name="TSignal"/>.</summary>
    public static TSignal Get<TSignal>() where TSignal : SignalBase, new()
    {
        var signals = Signals;
        if (signals.TryGetValue(typeof(TSignal), out SignalBase? signal))
            return (TSignal)signal;
        var created = new TSignal();
        signals.Add(typeof(TSignal), created);
        return created;
    }

    /// <summary>Drops every signal object of the running engine and with them every listener; a new engine starts with none.</summary>
    public static void Clear() => ClassWide.Find<Table>()?.Clear();
}
