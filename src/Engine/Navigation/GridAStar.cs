namespace CampKeeper.Engine;

/// <summary>
/// A* from one cell to another over a <see cref="NavGrid"/>: 8 neighbours, octile estimate, no corner cutting.
/// The buffers live as long as the grid, so a search allocates nothing once they exist.
/// </summary>
internal sealed class GridAStar
{
    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] parent;
    readonly int[] visited;
    readonly CellHeap open = new();
    int search;

    public GridAStar(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        visited = new int[grid.CellCount];
    }

    /// <summary>Fills <paramref name="path"/> with the cells from start to goal; false when the goal cannot be reached.</summary>
    public bool FindPath(int start, int goal, List<int> path)
    {
        path.Clear();
        // the visit stamp tells this search's cells from older ones: +1 reached, +2 closed
        search += 2;
        int reached = search - 1, closed = search;
        open.Clear();
        cost[start] = 0f;
        parent[start] = -1;
        visited[start] = reached;
        open.Push(grid.OctileDistance(start, goal), start);

        while (open.Count > 0)
        {
            int cell = open.Pop(out _);
            if (visited[cell] == closed) continue;
            visited[cell] = closed;
            if (cell == goal)
            {
                for (int c = goal; c >= 0; c = parent[c]) path.Add(c);
                path.Reverse();
                return true;
            }
            for (int dir = 0; dir < 8; dir++)
            {
                if (!grid.TryStep(cell, dir, out int next) || visited[next] == closed) continue;
                float g = cost[cell] + grid.StepCost(dir);
                if (visited[next] == reached && g >= cost[next]) continue;
                cost[next] = g;
                parent[next] = cell;
                visited[next] = reached;
                open.Push(g + grid.OctileDistance(next, goal), next);
            }
        }
        return false;
    }
}
