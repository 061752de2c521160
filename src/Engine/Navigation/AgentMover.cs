using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The second piece of the agents' frame, after the crowd has sorted the planned agents: each agent's move out of
/// the crowd's copy, its step taken on the grid, and its aim from where it stands now. Spread over the worker
/// threads; an agent that walked into a cell its field has no corner for yet waits for the engine's thread, which
/// aims those one after another in the agents' order.
/// </summary>
internal sealed class AgentMover : IRangeWork
{
    readonly List<NavAgent> agents;
    readonly AgentRouter router;
    readonly CrowdAvoidance crowd;
    // the agents left for the engine's thread: by their place in the crowd's order as the threads find them, then by
    // their place in the list as they are served
    bool[] waitingInCrowd = [], waiting = [];
    NavGrid? grid;
    float stepTime;

    public AgentMover(List<NavAgent> agents, AgentRouter router, CrowdAvoidance crowd)
    {
        this.agents = agents;
        this.router = router;
        this.crowd = crowd;
    }

    /// <summary>Moves every agent the crowd has sorted over <paramref name="onGrid"/> for a frame of <paramref name="dt"/> seconds.</summary>
    public void Move(NavGrid onGrid, float dt, WorkerPool workers)
    {
        if (waiting.Length < agents.Count)
        {
            waiting = new bool[Math.Max(agents.Count, 2 * waiting.Length)];
            waitingInCrowd = new bool[waiting.Length];
        }
        (grid, stepTime) = (onGrid, dt);
        workers.For(agents.Count, Navigation.SmallestShare, this);
        SteerWaiting();
    }

    void IRangeWork.Run(int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            var agent = agents[crowd.AgentAt(i)];
            agent.Move = crowd.MoveOf(i, stepTime);
            TakeStep(agent, grid!, stepTime);
            waitingInCrowd[i] = agent.Move != Vector2.Zero && agent.HasPath && !router.TrySteer(agent, agent.StepEnd, mayGrow: false);
        }
    }

    void SteerWaiting()
    {
        int count = agents.Count;
        for (int i = 0; i < count; i++)
            if (waitingInCrowd[i]) waiting[crowd.AgentAt(i)] = true;
        for (int i = 0; i < count; i++)
        {
            if (!waiting[i]) continue;
            waiting[i] = false;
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
