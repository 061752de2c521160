using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The navigation service: the walkable grid that <see cref="NavSurface.BuildNavMesh"/> builds, point queries on it,
/// paths, and the agents, which move once per frame after the routines.
/// Shared searches: an agent's destination is reduced to a goal cell, and every agent heading for that cell follows
/// the same <see cref="GoalField"/>, a backward Dijkstra search from the goal that grows only as far as the agents
/// asking need (see <see cref="AgentRouter"/>). A crowd chasing one moving point thus costs one search per goal cell
/// the point passes through, not one per agent per frame. <see cref="CalculatePath"/> runs its own A* search.
/// </summary>
public sealed class Navigation : EngineModule, IRangeWork
{
    protected internal override int Order => ModuleOrder.Navigation;

    // below this many agents per thread, waking another thread costs more than it saves
    const int SmallestShare = 64;

    readonly List<NavAgent> agents = new();
    readonly AgentRouter router = new();
    readonly CrowdAvoidance crowd = new();
    readonly List<int> pathCells = new();
    // the agents whose plan or steering needs a search field to grow, which only this thread may do: by their
    // place in the list, and after the crowd's sorting by their place in its order
    bool[] later = [], laterInCrowd = [];
    enum Piece { Plan, Move }
    Piece piece;
    volatile bool plansLeft;
    NavGrid? grid;
    GridAStar? aStar;
    int pathSearches;
    float stepTime;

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
            if (laterInCrowd.Length < agents.Count)
            {
                laterInCrowd = new bool[Math.Max(agents.Count, 2 * laterInCrowd.Length)];
                later = new bool[laterInCrowd.Length];
            }
            stepTime = dt;
            // each agent plans and moves its own object only, reading the shared search fields; the few that need a
            // field to grow wait for this thread, which serves them one after another in the agents' order
            (piece, plansLeft) = (Piece.Plan, false);
            crowd.Prepare(agents.Count);
            workers.For(agents.Count, SmallestShare, this);
            if (plansLeft) PlanLater(dt);
            crowd.Sort(agents.Count, grid);
            piece = Piece.Move;
            workers.For(agents.Count, SmallestShare, this);
            SteerLater();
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

    /// <summary>
    /// Sets the agent's desired velocity; false, with the agent as it was, when that needs a field to grow and
    /// <paramref name="mayGrow"/> is false.
    /// </summary>
    bool PlanStep(NavAgent agent, float dt, bool mayGrow)
    {
        var position = agent.Transform.Position;
        var desired = Vector2.Zero;
        if (agent.HasPath)
        {
            if (!router.TrySteer(agent, position, mayGrow)) return false;
            if (!agent.IsStopped && agent.RemainingDistance > agent.StoppingDistance)
            {
                var toTarget = Flat.Of(agent.SteerTarget) - Flat.Of(position);
                float distance = toTarget.Length();
                // never past the corner in one frame: the next corner is known only from the next cell
                if (distance > 1e-5f) desired = toTarget * (MathF.Min(agent.Speed, distance / dt) / distance);
            }
        }
        if (agent.Acceleration > 0f)
        {
            var current = Flat.Of(agent.Velocity);
            var change = desired - current;
            float most = agent.Acceleration * dt;
            if (change.LengthSquared() > most * most) desired = current + Vector2.Normalize(change) * most;
        }
        agent.FlatPosition = Flat.Of(position);
        agent.DesiredVelocity = desired;
        return true;
    }

    void IRangeWork.Run(int start, int end)
    {
        if (piece == Piece.Plan)
        {
            bool anyLater = false;
            for (int i = start; i < end; i++)
            {
                later[i] = !PlanStep(agents[i], stepTime, mayGrow: false);
                if (later[i]) anyLater = true;
                else crowd.Stage(i, agents[i]);
            }
            if (anyLater) plansLeft = true;
            return;
        }
        for (int i = start; i < end; i++)
        {
            var agent = agents[crowd.AgentAt(i)];
            agent.Move = crowd.MoveOf(i, stepTime);
            TakeStep(agent, grid!, stepTime);
            laterInCrowd[i] = agent.Move != Vector2.Zero && agent.HasPath && !router.TrySteer(agent, agent.StepEnd, mayGrow: false);
        }
    }

    void PlanLater(float dt)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            if (!later[i]) continue;
            later[i] = false;
            PlanStep(agents[i], dt, mayGrow: true);
            crowd.Stage(i, agents[i]);
        }
    }

    /// <summary>Aims the agents that walked into a cell their field has no corner for yet, in the agents' order.</summary>
    void SteerLater()
    {
        int count = agents.Count;
        for (int i = 0; i < count; i++)
            if (laterInCrowd[i]) later[crowd.AgentAt(i)] = true;
        for (int i = 0; i < count; i++)
        {
            if (!later[i]) continue;
            later[i] = false;
            router.Steer(agents[i], agents[i].StepEnd);
        }
    }

    static void TakeStep(NavAgent agent, NavGrid grid, float dt)
    {
        if (agent.Move == Vector2.Zero)
        {
            agent.Velocity = Vector3.Zero;
            return;
        }
        var from = agent.FlatPosition;
        var to = KeepOnGrid(grid, from, from + agent.Move);
        var moved = to - from;
        agent.Velocity = new Vector3(moved.X, 0f, moved.Y) / dt;
        var transform = agent.Transform;
        var position = new Vector3(to.X, grid.Y, to.Y);
        transform.Position = position;
        agent.StepEnd = position;
        if (agent.UpdateRotation && moved.LengthSquared() > 1e-8f)
        {
            var facing = Rotations.LookRotation(new Vector3(moved.X, 0f, moved.Y), Vector3.UnitY);
            transform.Rotation = Rotations.RotateTowards(transform.Rotation, facing, agent.AngularSpeed * dt);
        }
    }

    /// <summary>Lets a step end on a walkable cell only, sliding along an edge it runs into.</summary>
    static Vector2 KeepOnGrid(NavGrid grid, Vector2 from, Vector2 to)
    {
        if (!IsOpen(grid, from) || IsOpen(grid, to)) return to;
        if (IsOpen(grid, new Vector2(to.X, from.Y))) return new Vector2(to.X, from.Y);
        if (IsOpen(grid, new Vector2(from.X, to.Y))) return new Vector2(from.X, to.Y);
        return from;
    }

    static bool IsOpen(NavGrid grid, Vector2 flat)
    {
        int cell = grid.CellAt(new Vector3(flat.X, 0f, flat.Y));
        return cell >= 0 && grid.IsOpen(cell);
    }
}
