using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A collider's shape placed in the world for one step. Spheres and capsules are a core segment
/// grown by a radius (a sphere's segment has no length); a box is an oriented box.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;
    /// <summary>Ends of the core segment (capsules and spheres).</summary>
    public Vector3 A, B;
    public float Radius;
    /// <summary>Middle of the shape.</summary>
    public Vector3 Center;
    /// <summary>Half the box's size along each of its own axes.</summary>
    public Vector3 HalfSize;
    /// <summary>The box's own axes in world space, unit length.</summary>
    public Vector3 AxisX, AxisY, AxisZ;
    public Bounds Bounds;

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var grow = new Vector3(radius);
        return new WorldShape
        {
            A = a,
            B = b,
            Radius = radius,
            Center = (a + b) * 0.5f,
            Bounds = new Bounds(Vector3.Min(a, b) - grow, Vector3.Max(a, b) + grow),
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfSize)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var reach = Vector3.Abs(x) * halfSize.X + Vector3.Abs(y) * halfSize.Y + Vector3.Abs(z) * halfSize.Z;
        return new WorldShape
        {
            IsBox = true,
            Center = center,
            HalfSize = halfSize,
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            Bounds = new Bounds(center - reach, center + reach),
        };
    }

    /// <summary>A world point in the box's own frame.</summary>
    public readonly Vector3 ToLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A point of the box's own frame in the world.</summary>
    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>One of the box's axes by number (0 = X, 1 = Y, 2 = Z).</summary>
    public readonly Vector3 Axis(int index) => index == 0 ? AxisX : index == 1 ? AxisY : AxisZ;
}
