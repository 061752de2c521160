namespace CampKeeper.Engine;

/// <summary>
/// Path distances from one goal cell to every cell of its region, shared by all agents heading for that cell.
/// It is a Dijkstra search run backwards from the goal and paused between queries: asking for a cell expands the
/// search only until that cell is settled, so the first agent pays for its own distance and the rest mostly reuse it.
/// Each settled cell also gets a corner, the farthest cell up its chain toward the goal that is still in sight
/// (a cell takes its parent's corner when it can see it, else the parent itself), so agents steer in straight lines.
/// A search reaches only part of the grid, so starting over does not clear every cell: each cell carries the number
/// of the search that last reached it, and a cell of an older search counts as never reached.
/// </summary>
internal sealed class GoalField
{
    const byte Reached = 1, Settled = 2;

    readonly float[] distance;
    readonly int[] parent;
    readonly byte[] state;
    readonly int[] reachedBy;
    readonly int[] corner;
    readonly float[] pathLength;
    readonly CellHeap open;
    readonly List<int> unresolved;
    NavGrid grid;
    int search;

    public GoalField(NavGrid grid)
    {
        this.grid = grid;
        int cellCount = grid.CellCount;
        // a field lives as long as its grid: its cells go straight to the heap of long-lived objects, since copying
        // them up through the young generations stalled the frame a big crowd's pool grew in for tens of milliseconds
        distance = GC.AllocateArray<float>(cellCount, pinned: true);
        parent = GC.AllocateArray<int>(cellCount, pinned: true);
        state = GC.AllocateArray<byte>(cellCount, pinned: true);
        reachedBy = GC.AllocateArray<int>(cellCount, pinned: true);
        corner = GC.AllocateArray<int>(cellCount, pinned: true);
        pathLength = GC.AllocateArray<float>(cellCount, pinned: true);
        // room for a search's frontier and a corner chain across the grid a few times over, so that a pooled field
        // reused for a deeper search does not grow its storage in the middle of a wave
        int across = (int)MathF.Sqrt(cellCount);
        open = new CellHeap(16 * across);
        unresolved = new List<int>(4 * across);
    }

    /// <summary>The cell the field leads to.</summary>
    public int Goal { get; private set; }

    /// <summary>The region of the goal; only cells of this region are ever settled.</summary>
    public int Region { get; private set; }

    /// <summary>Agents that follow this field now; at zero the field goes back to the pool.</summary>
    public int Users { get; set; }

    /// <summary>Starts over for a new goal cell (an open cell of <paramref name="grid"/>).</summary>
    public void Reset(NavGrid grid, int goal)
    {
        this.grid = grid;
        Goal = goal;
        Region = grid.RegionOf(goal);
        Users = 0;
        if (++search == int.MaxValue)
        {
            Array.Clear(reachedBy);
            search = 1;
        }
        open.Clear();
        Reach(goal, 0f, goal);
        corner[goal] = goal;
        pathLength[goal] = 0f;
        open.Push(0f, goal);
    }

    /// <summary>Marks a cell reached at a distance through a parent; its corner is not known yet.</summary>
    void Reach(int cell, float through, int from)
    {
        reachedBy[cell] = search;
        distance[cell] = through;
        parent[cell] = from;
        state[cell] = Reached;
        corner[cell] = -1;
    }

    /// <summary>
    /// The next corner from a cell toward the goal (the goal itself once it is in sight), or -1 for a cell outside
    /// the goal's region.
    /// </summary>
    public int CornerOf(int cell)
    {
        if (reachedBy[cell] == search && corner[cell] >= 0) return corner[cell];
        if (grid.RegionOf(cell) != Region || !Settle(cell)) return -1;

        // resolve the chain from the nearest resolved ancestor back down to this cell
        unresolved.Clear();
        for (int c = cell; corner[c] < 0; c = parent[c]) unresolved.Add(c);
        for (int i = unresolved.Count - 1; i >= 0; i--)
        {
            int c = unresolved[i], up = parent[c], candidate = corner[up];
            int chosen = grid.LineOfSight(c, candidate) ? candidate : up;
            corner[c] = chosen;
            pathLength[c] = Flat.Distance(grid.CenterOf(c), grid.CenterOf(chosen)) + pathLength[chosen];
        }
        return corner[cell];
    }

    /// <summary>The corner of a cell already resolved by <see cref="CornerOf"/>, else -1; reads the field only.</summary>
    public int KnownCornerOf(int cell) => reachedBy[cell] == search ? corner[cell] : -1;

    /// <summary>Length of the cornered path from a resolved cell's centre to the goal cell's centre.</summary>
    public float PathLength(int cell) => pathLength[cell];

    bool Settle(int cell)
    {
        while (reachedBy[cell] != search || state[cell] != Settled)
        {
            if (open.Count == 0) return false;
            int next = open.Pop(out float d);
            if (state[next] == Settled) continue;
            state[next] = Settled;
            for (int dir = 0; dir < 8; dir++)
            {
                if (!grid.TryStep(next, dir, out int neighbour)) continue;
                float nd = d + grid.StepCost(dir);
                if (reachedBy[neighbour] != search) Reach(neighbour, nd, next);
                else if (state[neighbour] == Settled || nd >= distance[neighbour]) continue;
                else
                {
                    distance[neighbour] = nd;
                    parent[neighbour] = next;
                }
                open.Push(nd, neighbour);
            }
        }
        return true;
    }
}
