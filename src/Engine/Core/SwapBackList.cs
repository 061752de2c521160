using System.Runtime.InteropServices;

namespace CampKeeper.Engine;

/// <summary>Something that remembers where it sits in a <see cref="SwapBackList{T}"/> (-1 when it is in none).</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>A registry with constant-time removal: the last item moves into the hole, so order holds only between changes.</summary>
internal sealed class SwapBackList<T> where T : class, ISlotted
{
    readonly List<T> items = new();

    /// <summary>The items, to walk without allocating.</summary>
    public ReadOnlySpan<T> Span => CollectionsMarshal.AsSpan(items);

    public void Add(T item)
    {
        item.Slot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.Slot;
        if (slot < 0) return;
        var last = items[^1];
        items[slot] = last;
        last.Slot = slot;
        items.RemoveAt(items.Count - 1);
        item.Slot = -1;
    }

    public void Clear()
    {
        foreach (var item in items) item.Slot = -1;
        items.Clear();
    }
}
