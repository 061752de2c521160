using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Walks its object over the navigation grid toward a destination, facing where it goes, and keeps
/// apart from other agents. Paths are found at once (<see cref="PathPending"/> is always false) and
/// agents heading for the same goal cell share one search, so setting the destination every frame is cheap.
/// </summary>
public sealed class NavAgent : Component
{
    int avoidancePriority = 50;

    /// <summary>Top walking speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>Units per second squared the speed changes by; 0 or less changes it at once.</summary>
    public float Acceleration { get; set; }

    /// <summary>The agent stops once the path left is this short.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Radius of the body other agents keep clear of.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>0 to 99, lower is more important: when two agents meet, the one with the higher number gives way.</summary>
    public int AvoidancePriority { get => avoidancePriority; set => avoidancePriority = Math.Clamp(value, 0, 99); }

    /// <summary>
    /// True for a body moved by other means (a character steered by hand) that only stands in the crowd's way:
    /// every other agent gives way to it and keeps out of it, and it is never pushed. Give it no destination.
    /// </summary>
    public bool HoldsGround { get; set; }

    /// <summary>Turns the object toward where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent still while keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the path ends: the walkable point nearest the requested destination that the agent can reach.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True from a successful <see cref="SetDestination"/> until <see cref="ResetPath"/>.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Always false: paths are found during the call that asks for them.</summary>
    public bool PathPending => false;

    /// <summary>Length of the path still to walk, kept up to date from the moment the destination is set; 0 without a path.</summary>
    public float RemainingDistance { get; internal set; }

    /// <summary>How fast the agent moved in its last frame, in units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Heads for a destination; false when there is no navigation grid to walk on.</summary>
    public bool SetDestination(Vector3 destination) => Navigation.Current.Route(this, destination);

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        LeaveField();
        HasPath = false;
        RemainingDistance = 0f;
    }

    /// <summary>Moves the agent at once to the walkable point nearest <paramref name="position"/>, keeping its destination; false without a grid.</summary>
    public bool Warp(Vector3 position) => Navigation.Current.Warp(this, position);

    internal GoalField? Field { get; private set; }
    internal Vector3 RequestedDestination { get; set; }
    internal int ListIndex { get; set; } = -1;

    // steering toward the next corner, refreshed when the agent enters another cell
    internal int SteerCell { get; set; } = -1;
    internal Vector3 SteerTarget { get; set; }
    internal float PathAfterTarget { get; set; }

    // one frame's movement: where it stood, where it wants to go, where the crowd lets it go, where it ended
    internal Vector2 FlatPosition;
    internal Vector2 DesiredVelocity;
    internal Vector2 Move;
    internal Vector3 StepEnd;

    internal void Follow(GoalField field, Vector3 goalPoint)
    {
        if (Field != field)
        {
            LeaveField();
            field.Users++;
            Field = field;
        }
        Destination = goalPoint;
        HasPath = true;
        SteerCell = -1;
    }

    /// <summary>Moves the end of the path within the goal cell; an agent already heading straight for it re-aims.</summary>
    internal void MoveDestination(Vector3 goalPoint)
    {
        if (SteerCell >= 0 && SteerTarget == Destination)
        {
            SteerTarget = goalPoint;
            RemainingDistance = Flat.Distance(Transform.Position, goalPoint);
        }
        Destination = goalPoint;
    }

    internal void LeaveField()
    {
        if (Field != null) Field.Users--;
        Field = null;
        SteerCell = -1;
    }

    // the agent was switched off before it was kept, so it holds no path and no place in the navigation
    internal override void Reuse()
    {
        Destination = RequestedDestination = SteerTarget = StepEnd = Vector3.Zero;
        PathAfterTarget = 0f;
        FlatPosition = DesiredVelocity = Move = Vector2.Zero;
    }

    protected internal override void OnEnable() => Navigation.Current.Add(this);

    protected internal override void OnDisable()
    {
        ResetPath();
        Velocity = Vector3.Zero;
        EngineHost.Current.FindModule<Navigation>()?.Remove(this);
    }
}
