namespace CampKeeper.Engine;

/// <summary>
/// The goal fields in use, one per goal cell, so every agent heading for a cell shares one search.
/// A field stays while some agent follows it; unused ones return to a pool at the end of the frame.
/// The fields are big (a few numbers per cell of the grid), so far agents' requests, which only need a goal near
/// theirs, start no field past <see cref="MostFields"/>: they get the field in use whose goal lies nearest in the same
/// region, until they come near enough to ask for their own goal cell, which is always given.
/// </summary>
internal sealed class GoalFieldCache
{
    // enough for every chased point and block size in a full camp; past it a crowd spreading out would keep
    // allocating fields of the whole grid
    const int MostFields = 48;
    // fields the pool has grown by but not yet made, made a few a frame: a crowd of thousands holds hundreds of
    // fields, and growing by half of them at once made tens of megabytes in one frame
    const int MadePerFrame = 2;

    readonly Dictionary<int, GoalField> byGoal = new();
    readonly List<GoalField> inUse = new();
    readonly Stack<GoalField> pool = new();
    NavGrid? grid;
    int unmade;

    /// <summary>Fields started so far.</summary>
    public int Started { get; private set; }

    /// <summary>Fields the pool has grown to for the current grid: in use, pooled, or still to be made.</summary>
    public int Allocated { get; private set; }

    /// <summary>Drops every field; the next requests search the new grid.</summary>
    public void Reset(NavGrid? newGrid)
    {
        grid = newGrid;
        byGoal.Clear();
        inUse.Clear();
        pool.Clear();
        Allocated = unmade = 0;
    }

    /// <summary>
    /// The field toward an open goal cell, started when no agent follows one yet; with <paramref name="nearIsEnough"/>,
    /// once the fields in use are many, the one whose goal lies nearest.
    /// </summary>
    public GoalField Get(int goal, bool nearIsEnough)
    {
        if (grid == null) throw new InvalidOperationException("No walkable grid to search.");
        if (byGoal.TryGetValue(goal, out var field)) return field;
        // spare pooled fields are for near agents: far ones taking them past the cap would drive the pool to grow again
        if (nearIsEnough && inUse.Count >= MostFields && Nearest(grid, goal) is { } near) return near;
        // the pool grows by half at a time, so a crowd spreading out allocates fields in a few steps, not one a frame
        if (pool.Count == 0 && unmade == 0)
        {
            unmade = inUse.Count / 2 + 1;
            Allocated += unmade;
        }
        if (pool.Count == 0) MakeOne(grid);
        field = pool.Pop();
        field.Reset(grid, goal);
        byGoal.Add(goal, field);
        inUse.Add(field);
        Started++;
        return field;
    }

    /// <summary>The field in use whose goal lies nearest to <paramref name="goal"/> in its region, or null.</summary>
    GoalField? Nearest(NavGrid grid, int goal)
    {
        int region = grid.RegionOf(goal);
        GoalField? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var field in inUse)
        {
            if (field.Region != region) continue;
            float distance = grid.OctileDistance(field.Goal, goal);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = field;
            }
        }
        return best;
    }

    void MakeOne(NavGrid grid)
    {
        pool.Push(new GoalField(grid));
        unmade--;
    }

    /// <summary>Returns the fields nobody follows any more to the pool, and makes a few of those it has grown by.</summary>
    public void ReleaseUnused()
    {
        for (int i = 0; i < MadePerFrame && unmade > 0 && grid != null; i++) MakeOne(grid);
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
