using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Makes its object a physics body: each physics step moves it by its velocity and turns it by its
/// angular velocity, and solid colliders without a body push it out. A kinematic body is neither moved
/// by velocity nor pushed; it goes where its transform is put. Colliders on this object and its
/// children belong to the body.
/// </summary>
public sealed class Rigidbody : Component
{
    Vector3 pendingPosition;
    Quaternion pendingRotation;
    bool hasPendingPosition, hasPendingRotation;

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World-space angular velocity: the axis, with its length in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>True when only the transform moves the body.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The body's world position.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>The body's world rotation.</summary>
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>Moves the body to a world position at the next physics step (instead of its velocity for that step).</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        hasPendingPosition = true;
    }

    /// <summary>Turns the body to a world rotation at the next physics step (instead of its angular velocity for that step).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        pendingRotation = rotation;
        hasPendingRotation = true;
    }

    internal PhysicsWorld? World;
    internal int Slot;
    internal bool WasPushed;

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.Current;
        World.Add(this);
    }

    protected internal override void OnDisable()
    {
        World?.Remove(this);
        World = null;
    }

    /// <summary>One step of motion: a requested move wins over velocity; a kinematic body only takes requested moves.</summary>
    internal void Advance(float dt)
    {
        if (hasPendingPosition) Transform.Position = pendingPosition;
        else if (!IsKinematic && Velocity != Vector3.Zero) Transform.Position += Velocity * dt;

        if (hasPendingRotation) Transform.Rotation = pendingRotation;
        else if (!IsKinematic && AngularVelocity != Vector3.Zero)
        {
            float speed = AngularVelocity.Length();
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / speed, speed * dt);
            Transform.Rotation = turn * Transform.Rotation;
        }
        hasPendingPosition = hasPendingRotation = false;
    }
}
