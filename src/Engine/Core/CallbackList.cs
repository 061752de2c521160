namespace CampKeeper.Engine;

/// <summary>
/// The components that receive one per-frame callback, in the order they were switched on.
/// Removal leaves a hole that is closed after the next walk, or once holes are half the list, so a walk never shifts
/// under itself and a crowd removed at once costs no more than one pass.
/// </summary>
internal sealed class CallbackList
{
    readonly int slotIndex;
    Component?[] items = new Component?[64];
    int count;
    int holes;
    int walking;

    public CallbackList(int slotIndex) => this.slotIndex = slotIndex;

    public int Count => count - holes;

    public void Add(Component component)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        component.CallbackSlots ??= [-1, -1, -1];
        component.CallbackSlots[slotIndex] = count;
        items[count++] = component;
    }

    public void Remove(Component component)
    {
        if (component.CallbackSlots is not { } slots || slots[slotIndex] < 0) return;
        items[slots[slotIndex]] = null;
        slots[slotIndex] = -1;
        holes++;
        if (walking == 0 && holes * 2 > count) Compact();
    }

    /// <summary>
    /// Calls the callback on every started member; a fault in one goes to <paramref name="faults"/> and the walk goes
    /// on, and a member that faults over and over is taken off the list.
    /// </summary>
    public void Invoke<TCall>(CallbackFaults faults) where TCall : struct, ICallback
    {
        walking++;
        int end = count;
        int next = 0;
        while (next < end)
        {
            // the guard wraps the whole walk, not each call, so the loop stays tight; after an error it resumes past the culprit
            try
            {
                for (; next < end; next++)
                {
                    var component = items[next];
                    if (component != null && component.IsStarted) default(TCall).Call(component);
                }
            }
            catch (Exception e)
            {
                var culprit = items[next]!;
                if (faults.ReportRepeating(culprit, default(TCall).Name, e)) Remove(culprit);
                next++;
            }
        }
        walking--;
        if (walking == 0 && holes > 0) Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var component = items[read];
            if (component?.CallbackSlots is not { } slots) continue;
            slots[slotIndex] = write;
            items[write++] = component;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}

/// <summary>One per-frame callback; a struct so the walk is specialised and the call inlined.</summary>
internal interface ICallback
{
    string Name { get; }
    void Call(Component component);
}

internal readonly struct FixedUpdateCall : ICallback
{
    public string Name => nameof(Component.FixedUpdate);
    public void Call(Component component) => component.FixedUpdate();
}

internal readonly struct UpdateCall : ICallback
{
    public string Name => nameof(Component.Update);
    public void Call(Component component) => component.Update();
}

internal readonly struct LateUpdateCall : ICallback
{
    public string Name => nameof(Component.LateUpdate);
    public void Call(Component component) => component.LateUpdate();
}
