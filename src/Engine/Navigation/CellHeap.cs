namespace CampKeeper.Engine;

/// <summary>
/// A binary min-heap of cells keyed by cost, for the grid searches. A cell may be pushed again with a
/// lower cost; the search skips the stale entry when it pops it. Keeps its storage between searches.
/// </summary>
internal sealed class CellHeap
{
    float[] keys;
    int[] cells;

    /// <summary>An empty heap with room for <paramref name="capacity"/> entries before it grows.</summary>
    public CellHeap(int capacity = 256)
    {
        keys = new float[Math.Max(1, capacity)];
        cells = new int[keys.Length];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(float key, int cell)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref cells, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (keys[parent] <= key) break;
            keys[i] = keys[parent];
            cells[i] = cells[parent];
            i = parent;
        }
        keys[i] = key;
        cells[i] = cell;
    }

    public int Pop(out float key)
    {
        int top = cells[0];
        key = keys[0];
        float lastKey = keys[--Count];
        int lastCell = cells[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            keys[i] = keys[child];
            cells[i] = cells[child];
            i = child;
        }
        keys[i] = lastKey;
        cells[i] = lastCell;
        return top;
    }
}
