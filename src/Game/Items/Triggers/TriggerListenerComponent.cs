using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Turns the physics notifications of its own object into plain events. Every event carries the other
/// side's transform first, then this listener's own transform. Handlers run in the order they were added.
/// </summary>
public sealed class TriggerListenerComponent : Component
{
    /// <summary>Another collider started touching this object's trigger.</summary>
    public event Action<Transform, Transform>? TriggerEnter;

    /// <summary>Every physics step while another collider touches this object's trigger.</summary>
    public event Action<Transform, Transform>? TriggerStay;

    /// <summary>Another collider stopped touching this object's trigger.</summary>
    public event Action<Transform, Transform>? TriggerExit;

    /// <summary>A solid contact started; the other side is that body's transform.</summary>
    public event Action<Transform, Transform>? CollisionEnter;

    /// <summary>Every physics step of a solid contact.</summary>
    public event Action<Transform, Transform>? CollisionStay;

    /// <summary>A solid contact ended.</summary>
    public event Action<Transform, Transform>? CollisionExit;

    /// <summary>Forgets every handler, as a new listener has none.</summary>
    internal void RemoveAllHandlers() =>
        (TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionStay, CollisionExit) = (null, null, null, null, null, null);

    protected override void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other.Transform, Transform);

    protected override void OnTriggerStay(Collider other) => TriggerStay?.Invoke(other.Transform, Transform);

    protected override void OnTriggerExit(Collider other) => TriggerExit?.Invoke(other.Transform, Transform);

    protected override void OnCollisionEnter(Collision collision) => CollisionEnter?.Invoke(collision.Transform, Transform);

    protected override void OnCollisionStay(Collision collision) => CollisionStay?.Invoke(collision.Transform, Transform);

    protected override void OnCollisionExit(Collision collision) => CollisionExit?.Invoke(collision.Transform, Transform);
}
