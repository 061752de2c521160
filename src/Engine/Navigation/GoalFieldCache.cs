namespace CampKeeper.Engine;

/// <summary>
/// The goal fields in use, one per goal cell, so every agent heading for a cell shares one search.
/// A field stays while some agent follows it; unused ones return to a pool at the end of the frame.
/// </summary>
internal sealed class GoalFieldCache
{
    readonly Dictionary<int, GoalField> byGoal = new();
    readonly List<GoalField> inUse = new();
    readonly Stack<GoalField> pool = new();
    NavGrid? grid;

    /// <summary>Fields started so far.</summary>
    public int Started { get; private set; }

    /// <summary>Drops every field; the next requests search the new grid.</summary>
    public void Reset(NavGrid? newGrid)
    {
        grid = newGrid;
        byGoal.Clear();
        inUse.Clear();
        pool.Clear();
    }

    /// <summary>The field toward an open goal cell, started when no agent follows one yet.</summary>
    public GoalField Get(int goal)
    {
        if (grid == null) throw new InvalidOperationException("No walkable grid to search.");
        if (byGoal.TryGetValue(goal, out var field)) return field;
        field = pool.Count > 0 ? pool.Pop() : new GoalField(grid);
        field.Reset(grid, goal);
        byGoal.Add(goal, field);
        inUse.Add(field);
        Started++;
        return field;
    }

    /// <summary>Returns the fields nobody follows any more to the pool.</summary>
    public void ReleaseUnused()
    {
        for (int i = inUse.Count - 1; i >= 0; i--)
        {
            var field = inUse[i];
            if (field.Users > 0) continue;
            inUse[i] = inUse[^1];
            inUse.RemoveAt(inUse.Count - 1);
            byGoal.Remove(field.Goal);
            pool.Push(field);
        }
    }
}
