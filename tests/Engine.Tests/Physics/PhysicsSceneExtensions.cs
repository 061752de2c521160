/*
 * Lets a test place an object and attach a collider, body or probe in one chained expression.
 * Place returns the object, while the other helpers return the component they add, so a test that
 * needs several components keeps the object in a variable.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Physics;

/// <summary>Short ways to put physics objects into a test scene.</summary>
static class PhysicsSceneExtensions
{
    public static GameObject Place(this Scene scene, string name, Vector3 position, float yawDegrees = 0f)
    {
        var go = scene.Create(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Rotations.Euler(new Vector3(0f, yawDegrees, 0f));
        return go;
    }

    public static SphereCollider Sphere(this GameObject go, float radius, bool trigger = false) =>
        go.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });

    public static CapsuleCollider Capsule(this GameObject go, float radius, float height, bool trigger = false) =>
        go.AddComponent(new CapsuleCollider { Radius = radius, Height = height, IsTrigger = trigger });

    public static BoxCollider Box(this GameObject go, Vector3 size, bool trigger = false) =>
        go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });

    /// <summary>
    /// Velocity and the kinematic flag are set before the component is attached, so the body never
    /// joins the scene with other values.
    /// </summary>
    public static Rigidbody Body(this GameObject go, Vector3 velocity = default, bool kinematic = false) =>
        go.AddComponent(new Rigidbody { Velocity = velocity, IsKinematic = kinematic });

    public static ContactProbe Probe(this GameObject go) => go.AddComponent<ContactProbe>();
}
