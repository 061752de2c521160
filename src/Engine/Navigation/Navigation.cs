using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The navigation service: the walkable grid that <see cref="NavSurface.BuildNavMesh"/> builds, point queries on it,
/// paths, and the agents, which move once per frame after the routines.
/// Shared searches: an agent's destination is reduced to a goal cell, and every agent heading for that cell follows
/// the same <see cref="GoalField"/>, a backward Dijkstra search from the goal that grows only as far as the agents
/// asking need (see <see cref="AgentRouter"/>). A crowd chasing one moving point thus costs one search per goal cell
/// the point passes through, not one per agent per frame. <see cref="CalculatePath"/> runs its own A* search.
/// A frame moves the agents in two pieces spread over the worker threads, with the crowd's sorting between them:
/// <see cref="AgentPlanner"/> works out where each wants to go, <see cref="AgentMover"/> takes its step.
/// </summary>
public sealed class Navigation : EngineModule
{
    protected internal override int Order => ModuleOrder.Navigation;

    // below this many agents per thread, waking another thread costs more than it saves
    internal const int SmallestShare = 64;

    readonly List<NavAgent> agents = new();
    readonly AgentRouter router = new();
    readonly CrowdAvoidance crowd = new();
    readonly AgentPlanner planner;
    readonly AgentMover mover;
    readonly List<int> pathCells = new();
    NavGrid? grid;
    GridAStar? aStar;
    int pathSearches;

    /// <summary>A navigation with no grid and no agents; the engine makes one on first use.</summary>
    public Navigation()
    {
        planner = new AgentPlanner(agents, router, crowd);
        mover = new AgentMover(agents, router, crowd);
    }

    /// <summary>The running engine's navigation.</summary>
    public static Navigation Current => EngineHost.Current.GetModule<Navigation>();

    /// <summary>True once a surface has built a grid in this scene.</summary>
    public bool HasGrid => grid != null;

    internal NavGrid? Grid => grid;

    /// <summary>Searches run so far: goal fields started and paths calculated (tests check that agents share).</summary>
    internal int SearchCount => router.SearchCount + pathSearches;

    /// <summary>Goal fields allocated for the current grid, in use or pooled.</summary>
    internal int FieldsAllocated => router.FieldsAllocated;

    /// <summary>The corners of the grid's rectangle (at the surface's height); false without a grid.</summary>
    public bool TryGetBounds(out Vector3 min, out Vector3 max)
    {
        min = grid?.Min ?? default;
        max = grid?.Max ?? default;
        return grid != null;
    }

    /// <summary>True when the point lies over a walkable cell (height is ignored).</summary>
    public bool IsWalkable(Vector3 point)
    {
        if (grid == null) return false;
        int cell = grid.CellAt(point);
        return cell >= 0 && grid.IsOpen(cell);
    }

    /// <summary>The walkable point nearest to <paramref name="source"/> within <paramref name="maxDistance"/>; false, with hit = source, when there is none.</summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out Vector3 hit)
    {
        hit = source;
        if (grid == null || !(maxDistance >= 0f)) return false;
        float rise = source.Y - grid.Y;
        if (MathF.Abs(rise) > maxDistance) return false;
        float across = MathF.Sqrt(maxDistance * maxDistance - rise * rise);
        if (grid.NearestOpen(source, across, 0, out var point) < 0) return false;
        hit = point;
        return true;
    }

    /// <summary>True when the straight walk from one point to another is blocked; hit is where it stops (the end point when clear).</summary>
    public bool Raycast(Vector3 from, Vector3 to, out Vector3 hit)
    {
        hit = to;
        if (grid == null) { hit = from; return true; }
        if (grid.Trace(from, to, out float blockedAt)) return false;
        hit = Vector3.Lerp(from, to, blockedAt) with { Y = grid.Y };
        return true;
    }

    /// <summary>
    /// The corners of the shortest smoothed path between the walkable points nearest to both ends, first corner the start;
    /// false (and no corners) when there is no grid or the end cannot be reached from the start.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (grid == null || aStar == null) return false;
        int start = grid.NearestOpen(from, float.PositiveInfinity, 0, out var startPoint);
        int goal = grid.NearestOpen(to, float.PositiveInfinity, 0, out var goalPoint);
        if (start < 0 || grid.RegionOf(goal) != grid.RegionOf(start)) return false;
        pathSearches++;
        aStar.FindPath(start, goal, pathCells);
        PathSmoother.StringPull(grid, pathCells, startPoint, goalPoint, corners);
        return true;
    }

    internal void SetGrid(NavGrid built)
    {
        grid = built;
        aStar = new GridAStar(built);
        router.Reset(built);
        foreach (var agent in agents)
        {
            if (!agent.HasPath) continue;
            agent.LeaveField();
            router.Reroute(agent, agent.RequestedDestination);
        }
    }

    internal void Add(NavAgent agent)
    {
        agent.ListIndex = agents.Count;
        agents.Add(agent);
    }

    internal void Remove(NavAgent agent)
    {
        int index = agent.ListIndex;
        if (index < 0 || index >= agents.Count || agents[index] != agent) return;
        var last = agents[^1];
        agents[index] = last;
        last.ListIndex = index;
        agents.RemoveAt(agents.Count - 1);
        agent.ListIndex = -1;
    }

    internal bool Route(NavAgent agent, Vector3 destination) => router.Route(agent, destination);

    internal bool Warp(NavAgent agent, Vector3 position)
    {
        if (grid == null) return false;
        grid.NearestOpen(position, float.PositiveInfinity, 0, out var point);
        agent.Transform.Position = point;
        agent.SteerCell = -1;
        if (agent.HasPath) router.Reroute(agent, agent.RequestedDestination);
        return true;
    }

    protected internal override void FrameStep(float dt)
    {
        if (grid != null && dt > 0f && agents.Count > 0)
        {
            var workers = EngineHost.Current.Workers;
            workers.Expect(agents.Count, SmallestShare);
            // each agent plans and moves its own object only, reading the shared search fields; the few that need a
            // field to grow wait for this thread, which serves them one after another in the agents' order
            crowd.Prepare(agents.Count);
            planner.Plan(dt, workers);
            crowd.Sort(agents.Count, grid);
            mover.Move(grid, dt, workers);
        }
        router.ReleaseUnused();
    }

    protected internal override void SceneUnloaded()
    {
        agents.Clear();
        grid = null;
        aStar = null;
        router.Reset(null);
    }
}
