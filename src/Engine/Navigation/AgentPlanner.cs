using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The first piece of the agents' frame: each agent's desired velocity toward the corner its field shows it, staged
/// for the crowd. Spread over the worker threads; an agent whose field has to grow first waits for the engine's
/// thread, which plans those one after another in the agents' order.
/// </summary>
internal sealed class AgentPlanner : IRangeWork
{
    readonly List<NavAgent> agents;
    readonly AgentRouter router;
    readonly CrowdAvoidance crowd;
    // the agents left for the engine's thread, by their place in the list
    bool[] waiting = [];
    volatile bool anyWaiting;
    float stepTime;

    public AgentPlanner(List<NavAgent> agents, AgentRouter router, CrowdAvoidance crowd)
    {
        this.agents = agents;
        this.router = router;
        this.crowd = crowd;
    }

    /// <summary>Plans and stages every agent for a frame of <paramref name="dt"/> seconds.</summary>
    public void Plan(float dt, WorkerPool workers)
    {
        if (waiting.Length < agents.Count) waiting = new bool[Math.Max(agents.Count, 2 * waiting.Length)];
        (stepTime, anyWaiting) = (dt, false);
        workers.For(agents.Count, Navigation.SmallestShare, this);
        if (anyWaiting) PlanWaiting();
    }

    void IRangeWork.Run(int start, int end)
    {
        bool anyHere = false;
        for (int i = start; i < end; i++)
        {
            waiting[i] = !PlanStep(agents[i], stepTime, mayGrow: false);
            if (waiting[i]) anyHere = true;
            else crowd.Stage(i, agents[i]);
        }
        if (anyHere) anyWaiting = true;
    }

    void PlanWaiting()
    {
        for (int i = 0; i < agents.Count; i++)
        {
            if (!waiting[i]) continue;
            waiting[i] = false;
            PlanStep(agents[i], stepTime, mayGrow: true);
            crowd.Stage(i, agents[i]);
        }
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
}
