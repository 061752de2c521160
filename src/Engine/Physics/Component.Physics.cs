namespace CampKeeper.Engine;

// Physics notifications. A trigger contact reports enter, then stay once in every physics step while it
// lasts, then exit; a touching pair of solid colliders does the same with the collision notifications.
// They reach every enabled component on both colliders' objects (and on the objects of their rigid
// bodies) whose class overrides them, inside the physics step.
public abstract partial class Component
{
    PhysicsCallback physicsCallbacks = PhysicsCallback.Unknown;

    internal PhysicsCallback PhysicsCallbacks =>
        physicsCallbacks == PhysicsCallback.Unknown ? physicsCallbacks = Engine.PhysicsCallbacks.Of(GetType()) : physicsCallbacks;

    /// <summary>Another collider started to overlap a trigger of this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Once every physics step while a trigger overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>A trigger overlap ended: the colliders parted, or one was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collider of this object started touching another solid collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Once every physics step while a solid contact lasts.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>A solid contact ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }
}
