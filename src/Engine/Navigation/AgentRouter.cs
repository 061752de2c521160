using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Decides which way each agent walks. A destination becomes a goal cell (the walkable cell nearest to it, or, when
/// the agent's region cannot reach that, the nearest cell of its own region), and the agent follows the shared
/// <see cref="GoalField"/> of that cell: it aims at its cell's corner and measures the path left from there.
/// An agent far from a goal that moved on keeps the field of the cell it left (see <see cref="KeepGoal"/>).
/// </summary>
internal sealed class AgentRouter
{
    // an agent keeps a field whose goal cell the chased point has left while the path left is this many times the
    // distance between them; within it, and within NearCells of its stopping distance, it takes the point's own cell
    const float FarFactor = 5f;
    const float NearCells = 8f;
    // the widest block of cells whose centre cell a far agent's field may start from
    const int WidestBlock = 64;

    readonly GoalFieldCache fields = new();
    readonly Dictionary<long, int> standIns = new();
    NavGrid? grid;
    // a crowd asks for the same point many times a frame: sample it once
    Vector3 lastRequest, lastSample;
    bool hasLastSample;

    /// <summary>Goal fields started so far.</summary>
    public int SearchCount => fields.Started;

    /// <summary>Goal fields allocated for the current grid, in use or pooled.</summary>
    public int FieldsAllocated => fields.Allocated;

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
    /// the end of its path moves. An agent far away also keeps its field when the point has moved on a little: it
    /// walks toward the old goal cell, which barely changes its heading from afar, and takes the point's own cell once
    /// closer in. Without that, every cell the point crosses would start a search spreading out to the farthest agent.
    /// False when the agent needs a new field.
    /// </summary>
    bool KeepGoal(NavAgent agent, Vector3 destination)
    {
        var field = agent.Field;
        if (field == null || grid == null) return false;
        int cell = grid.CellAt(destination);
        bool moved = cell != field.Goal;
        // a goal cell is always open, so a point over it is its own nearest walkable point; so is any open cell
        if (moved && !(cell >= 0 && grid.IsOpen(cell) && grid.RegionOf(cell) == field.Region && IsFar(agent, field, destination)))
            return false;
        agent.RequestedDestination = destination;
        agent.MoveDestination(destination with { Y = grid.Y });
        if (moved)
        {
            // the stretch beyond the old goal cell changes with the point: measure the path left afresh
            agent.SteerCell = -1;
            Steer(agent, agent.Transform.Position);
        }
        return true;
    }

    /// <summary>
    /// True while the agent's path left dwarfs the point's distance from its field's goal cell. The path left is
    /// measured through the old goal cell and then straight on, never more than the true one plus that distance,
    /// so the agent switches to the point's own cell before it could stop short or reach the old cell.
    /// </summary>
    bool IsFar(NavAgent agent, GoalField field, Vector3 destination)
    {
        float offset = Flat.Distance(grid!.CenterOf(field.Goal), destination);
        return agent.RemainingDistance > agent.StoppingDistance + NearCells * grid.CellSize + FarFactor * offset;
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
        int root = RootFor(grid, agent, goal);
        agent.Follow(fields.Get(root, nearIsEnough: root != goal), goalPoint);
        Steer(agent, position);
        return true;
    }

    /// <summary>
    /// The cell to search from for an agent heading for <paramref name="goal"/>: the goal itself for an agent near
    /// it, else the centre cell of the block of cells around the goal, as wide as the agent's distance allows (see
    /// <see cref="IsFar"/>). Far agents chasing anything in one block thus share one search, and a chased point
    /// starts a wide search only each time it leaves a wide block, not each time it crosses a cell.
    /// </summary>
    static int RootFor(NavGrid grid, NavAgent agent, int goal)
    {
        float room = (agent.RemainingDistance - agent.StoppingDistance - NearCells * grid.CellSize) / (FarFactor * grid.CellSize);
        int block = 1;
        while (block < WidestBlock && block * 2 <= room) block *= 2;
        if (block == 1) return goal;
        int x = goal % grid.Width / block * block + block / 2, z = goal / grid.Width / block * block + block / 2;
        if (!grid.IsOpen(x, z)) return goal;
        int root = z * grid.Width + x;
        return grid.RegionOf(root) == grid.RegionOf(goal) ? root : goal;
    }

    /// <summary>Aims the agent at the next corner of its field and measures the path left.</summary>
    public void Steer(NavAgent agent, Vector3 position) => TrySteer(agent, position, mayGrow: true);

    /// <summary>
    /// <see cref="Steer"/>, which with <paramref name="mayGrow"/> false only reads the shared fields and writes the
    /// agent alone, so agents may be steered side by side on worker threads. It is then false, with the agent left as
    /// it was, when that is not enough: the agent's new cell has no corner in its field yet, or it is off the grid.
    /// </summary>
    public bool TrySteer(NavAgent agent, Vector3 position, bool mayGrow)
    {
        if (grid == null || agent.Field is not { } field) return true;
        int cell = grid.CellAt(position);
        if (cell >= 0 && cell == agent.SteerCell)
        {
            agent.RemainingDistance = Flat.Distance(position, agent.SteerTarget) + agent.PathAfterTarget;
            return true;
        }

        bool onGrid = cell >= 0 && grid.IsOpen(cell);
        int from = cell;
        Vector3 approach = default;
        if (!onGrid && !mayGrow) return false;
        // off the walkable cells (spawned outside, or pushed in): walk to the nearest one first
        if (!onGrid) from = grid.NearestOpen(position, float.PositiveInfinity, field.Region, out approach);
        int corner = mayGrow ? field.CornerOf(from) : field.KnownCornerOf(from);
        if (corner < 0)
        {
            if (!mayGrow) return false;
            // walked into another region: this field cannot lead there
            Reroute(agent, agent.RequestedDestination);
            return true;
        }

        // a destination the field's goal cell no longer holds is reached straight on from that cell's centre
        bool beyond = grid.CellAt(agent.Destination) != field.Goal;
        float tail = beyond ? Flat.Distance(grid.CenterOf(field.Goal), agent.Destination) : 0f;
        if (!onGrid)
        {
            agent.SteerTarget = approach;
            agent.PathAfterTarget = field.PathLength(from) + tail;
        }
        else if (corner == field.Goal && !beyond)
        {
            agent.SteerTarget = agent.Destination;
            agent.PathAfterTarget = 0f;
        }
        else
        {
            agent.SteerTarget = grid.CenterOf(corner);
            agent.PathAfterTarget = field.PathLength(corner) + tail;
        }
        agent.SteerCell = onGrid ? cell : -1;
        agent.RemainingDistance = Flat.Distance(position, agent.SteerTarget) + agent.PathAfterTarget;
        return true;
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
