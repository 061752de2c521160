namespace CampKeeper.Engine;

// What the physics step asks of an object every step for each collider on it or below it, kept up to date as its
// components go live or stop, so the step reads two fields instead of walking the components.
public sealed partial class GameObject
{
    /// <summary>The first live rigid body among the components, or null.</summary>
    internal Rigidbody? LiveBody { get; private set; }

    /// <summary>The physics notifications the live components override.</summary>
    internal PhysicsCallback LiveCallbacks { get; private set; }

    void RecountPhysics()
    {
        Rigidbody? body = null;
        var heard = PhysicsCallback.None;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive) continue;
            heard |= component.PhysicsCallbacks;
            body ??= component as Rigidbody;
        }
        (LiveBody, LiveCallbacks) = (body, heard);
    }
}
