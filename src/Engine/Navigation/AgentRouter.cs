using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Decides which way each agent walks. A destination becomes a goal cell (the walkable cell nearest to it, or, when
/// the agent's region cannot reach that, the nearest cell of its own region), and the agent follows the shared
/// <see cref="GoalField"/> of that cell: it aims at its cell's corner and measures the path left from there.
/// </summary>
internal sealed class AgentRouter
{
    readonly GoalFieldCache fields = new();
    readonly Dictionary<long, int> standIns = new();
    NavGrid? grid;
    // a crowd asks for the same point many times a frame: sample it once
    Vector3 lastRequest, lastSample;
    bool hasLastSample;

    /// <summary>Goal fields started so far.</summary>
    public int SearchCount => fields.Started;

    /// <summary>Forgets every field and remembered answer; null when the scene has no grid.</summary>
    public void Reset(NavGrid? newGrid)
    {
        grid = newGrid;
        fields.Reset(newGrid);
        standIns.Clear();
        hasLastSample = false;
    }

    /// <summary>Puts the agent on the field toward <paramref name="destination"/>; false, and no path, when it cannot walk.</summary>
    public bool Route(NavAgent agent, Vector3 destination) => KeepGoal(agent, destination) || Reroute(agent, destination);

    /// <summary>
    /// A chased point mostly stays inside one goal cell from frame to frame: then the agent keeps its field and only
    /// the end of its path moves. False when the point left the cell the agent's field leads to.
    /// </summary>
    bool KeepGoal(NavAgent agent, Vector3 destination)
    {
        var field = agent.Field;
        // a goal cell is always open, so a point over it is its own nearest walkable point
        if (field == null || grid == null || grid.CellAt(destination) != field.Goal) return false;
        agent.RequestedDestination = destination;
        agent.MoveDestination(destination with { Y = grid.Y });
        return true;
    }

    /// <summary>Finds the agent's goal cell and field afresh; false, and no path, when it cannot walk.</summary>
    public bool Reroute(NavAgent agent, Vector3 destination)
    {
        agent.RequestedDestination = destination;
        var position = agent.Transform.Position;
        int start = -1;
        // a switched-off agent does not walk, so it holds no field either
        if (grid != null && agent.ListIndex >= 0)
        {
            start = grid.CellAt(position);
            if (start < 0 || !grid.IsOpen(start)) start = grid.NearestOpen(position, float.PositiveInfinity, 0, out _);
        }
        if (grid == null || start < 0)
        {
            agent.ResetPath();
            return false;
        }

        var goalPoint = Sample(grid, destination);
        int goal = grid.CellAt(goalPoint);
        int region = grid.RegionOf(start);
        if (grid.RegionOf(goal) != region)
        {
            goal = StandIn(grid, goal, goalPoint, region);
            goalPoint = grid.CenterOf(goal);
        }
        agent.Follow(fields.Get(goal), goalPoint);
        Steer(agent, position);
        return true;
    }

    /// <summary>Aims the agent at the next corner of its field and measures the path left.</summary>
    public void Steer(NavAgent agent, Vector3 position)
    {
        if (grid == null || agent.Field is not { } field) return;
        int cell = grid.CellAt(position);
        if (cell >= 0 && cell == agent.SteerCell)
        {
            agent.RemainingDistance = Flat.Distance(position, agent.SteerTarget) + agent.PathAfterTarget;
            return;
        }

        bool onGrid = cell >= 0 && grid.IsOpen(cell);
        int from = cell;
        Vector3 approach = default;
        // off the walkable cells (spawned outside, or pushed in): walk to the nearest one first
        if (!onGrid) from = grid.NearestOpen(position, float.PositiveInfinity, field.Region, out approach);
        int corner = field.CornerOf(from);
        if (corner < 0)
        {
            // walked into another region: this field cannot lead there
            Reroute(agent, agent.RequestedDestination);
            return;
        }

        if (!onGrid)
        {
            agent.SteerTarget = approach;
            agent.PathAfterTarget = field.PathLength(from);
        }
        else if (corner == field.Goal)
        {
            agent.SteerTarget = agent.Destination;
            agent.PathAfterTarget = 0f;
        }
        else
        {
            agent.SteerTarget = grid.CenterOf(corner);
            agent.PathAfterTarget = field.PathLength(corner);
        }
        agent.SteerCell = onGrid ? cell : -1;
        agent.RemainingDistance = Flat.Distance(position, agent.SteerTarget) + agent.PathAfterTarget;
    }

    /// <summary>Returns the fields no agent follows any more; once per frame, after the agents moved.</summary>
    public void ReleaseUnused() => fields.ReleaseUnused();

    Vector3 Sample(NavGrid grid, Vector3 destination)
    {
        if (hasLastSample && destination == lastRequest) return lastSample;
        grid.NearestOpen(destination, float.PositiveInfinity, 0, out lastSample);
        lastRequest = destination;
        hasLastSample = true;
        return lastSample;
    }

    /// <summary>The cell of a region nearest to a goal outside it, remembered per goal cell and region.</summary>
    int StandIn(NavGrid grid, int goal, Vector3 goalPoint, int region)
    {
        long key = ((long)goal << 32) | (uint)region;
        if (standIns.TryGetValue(key, out int cell)) return cell;
        cell = grid.NearestOpen(goalPoint, float.PositiveInfinity, region, out _);
        standIns[key] = cell;
        return cell;
    }
}
