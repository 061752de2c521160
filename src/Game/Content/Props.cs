using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Small builders for the camp's parts: empty nodes, coloured shapes, labels.</summary>
internal static class Props
{
    /// <summary>An empty object under <paramref name="parent"/> at a local position, turned <paramref name="yaw"/> degrees about up.</summary>
    public static GameObject Node(string name, Transform parent, Vector3 position, float yaw = 0)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = position;
        if (yaw != 0) node.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        return node;
    }

    /// <summary>A shape of <paramref name="kind"/> on its own child object, centred at <paramref name="center"/>.</summary>
    public static Shape Part(Transform parent, string name, ShapeKind kind, Vector3 center, Vector3 size, Color color,
        bool shadow = false)
    {
        var node = Node(name, parent, center);
        return node.AddComponent(new Shape { Kind = kind, Size = size, Color = color, CastsShadow = shadow });
    }

    /// <summary>A box part.</summary>
    public static Shape Box(Transform parent, string name, Vector3 center, Vector3 size, Color color, bool shadow = false) =>
        Part(parent, name, ShapeKind.Box, center, size, color, shadow);

    /// <summary>An upright cylinder part.</summary>
    public static Shape Cylinder(Transform parent, string name, Vector3 center, Vector3 size, Color color, bool shadow = false) =>
        Part(parent, name, ShapeKind.Cylinder, center, size, color, shadow);

    /// <summary>A sphere part.</summary>
    public static Shape Sphere(Transform parent, string name, Vector3 center, Vector3 size, Color color, bool shadow = false) =>
        Part(parent, name, ShapeKind.Sphere, center, size, color, shadow);

    /// <summary>A flat part lying on the ground, just above it so it does not flicker.</summary>
    public static Shape Ground(Transform parent, string name, Vector3 center, Vector2 size, Color color) =>
        Part(parent, name, ShapeKind.Plane, center, new Vector3(size.X, 1, size.Y), color);

    /// <summary>A label that faces the camera, on its own child object at <paramref name="position"/>.</summary>
    public static WorldLabel Label(Transform parent, string name, Vector3 position, string text, float fontSize, Color color)
    {
        var node = Node(name, parent, position);
        node.AddComponent<CameraFollower>();
        return node.AddComponent(new WorldLabel { Value = text, FontSize = fontSize, Color = color, OutlineColor = CampPalette.Charcoal });
    }

    /// <summary>Makes <paramref name="node"/> something the survivor and the agents go around: a box of <paramref name="size"/> at <paramref name="center"/>.</summary>
    public static void Solid(GameObject node, Vector3 center, Vector3 size)
    {
        Blocker(node, center, size);
        node.AddComponent(new NavObstacle { Center = center, Size = size });
    }

    /// <summary>Makes <paramref name="node"/> stop the survivor without changing where agents may walk (doors that open for them).</summary>
    public static void Blocker(GameObject node, Vector3 center, Vector3 size) =>
        node.AddComponent(new BoxCollider { Center = center, Size = size });

    /// <summary>Makes <paramref name="node"/> a zone the survivor can stand in, a box of <paramref name="size"/> standing on the ground.</summary>
    public static void Sensor(GameObject node, Vector3 size) =>
        node.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, size.Y / 2, 0), Size = size });
}
