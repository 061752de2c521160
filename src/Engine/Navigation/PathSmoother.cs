using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>Turns a chain of cells into the few corners an agent steers by: string pulling by line of sight.</summary>
internal static class PathSmoother
{
    /// <summary>
    /// Corners from <paramref name="start"/> to <paramref name="goal"/> along <paramref name="cells"/> (first cell holds start,
    /// last holds goal): a corner is kept only where the straight line from the previous corner is blocked.
    /// </summary>
    public static void StringPull(NavGrid grid, List<int> cells, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        int last = cells.Count - 1;
        Vector3 anchor = start;
        int anchorIndex = 0;
        for (int i = 1; i <= last; i++)
        {
            var point = i == last ? goal : grid.CenterOf(cells[i]);
            if (grid.LineOfSight(anchor, point)) continue;
            // the previous cell is the farthest one still in sight; when that is the anchor itself, take this step as it is
            anchorIndex = i - 1 > anchorIndex ? i - 1 : i;
            anchor = anchorIndex == last ? goal : grid.CenterOf(cells[anchorIndex]);
            if (anchorIndex < last) corners.Add(anchor);
        }
        corners.Add(goal);
    }
}
