using System.Collections.Concurrent;

namespace CampKeeper.Engine;

/// <summary>Finds, once per class, which physics notifications it overrides, and delivers them to the components of an object.</summary>
internal static class PhysicsCallbacks
{
    static readonly ConcurrentDictionary<Type, PhysicsCallback> Cache = new();

    public static PhysicsCallback Of(Type type) => Cache.GetOrAdd(type, Compute);

    static PhysicsCallback Compute(Type type)
    {
        var mask = PhysicsCallback.None;
        if (CallbackMasks.Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider))) mask |= PhysicsCallback.TriggerEnter;
        if (CallbackMasks.Overrides(type, nameof(Component.OnTriggerStay), typeof(Collider))) mask |= PhysicsCallback.TriggerStay;
        if (CallbackMasks.Overrides(type, nameof(Component.OnTriggerExit), typeof(Collider))) mask |= PhysicsCallback.TriggerExit;
        if (CallbackMasks.Overrides(type, nameof(Component.OnCollisionEnter), typeof(Collision))) mask |= PhysicsCallback.CollisionEnter;
        if (CallbackMasks.Overrides(type, nameof(Component.OnCollisionStay), typeof(Collision))) mask |= PhysicsCallback.CollisionStay;
        if (CallbackMasks.Overrides(type, nameof(Component.OnCollisionExit), typeof(Collision))) mask |= PhysicsCallback.CollisionExit;
        return mask;
    }

    /// <summary>
    /// Calls one notification on every enabled component of the object whose class overrides it; an error is
    /// logged and the rest still hear. An object that is switched off or destroyed hears nothing.
    /// </summary>
    public static void Send(GameObject target, PhysicsCallback callback, Collider other, Collision? collision)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive || (component.PhysicsCallbacks & callback) == 0) continue;
            try
            {
                switch (callback)
                {
                    case PhysicsCallback.TriggerEnter: component.OnTriggerEnter(other); break;
                    case PhysicsCallback.TriggerStay: component.OnTriggerStay(other); break;
                    case PhysicsCallback.TriggerExit: component.OnTriggerExit(other); break;
                    // triggers carry no collision
                    case PhysicsCallback.CollisionEnter when collision != null: component.OnCollisionEnter(collision); break;
                    case PhysicsCallback.CollisionStay when collision != null: component.OnCollisionStay(collision); break;
                    case PhysicsCallback.CollisionExit when collision != null: component.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e) { EngineHost.Current.Faults.Report(e); }
        }
    }
}
