using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>A character-sized group of six shapes: legs, body, arms and head.</summary>
internal static class DemoCharacter
{
    /// <summary>Builds a character standing on the ground at its root's origin, facing +Z.</summary>
    public static GameObject Build(string name, Color shirt, Color trousers)
    {
        var root = new GameObject(name);
        Part(root, "Leg L", ShapeKind.Box, new Vector3(0.2f, 0.5f, 0.22f), new Vector3(-0.13f, 0.25f, 0f), trousers);
        Part(root, "Leg R", ShapeKind.Box, new Vector3(0.2f, 0.5f, 0.22f), new Vector3(0.13f, 0.25f, 0f), trousers);
        Part(root, "Body", ShapeKind.Capsule, new Vector3(0.55f, 0.75f, 0.4f), new Vector3(0f, 0.82f, 0f), shirt).CastsShadow = true;
        Part(root, "Arm L", ShapeKind.Capsule, new Vector3(0.16f, 0.55f, 0.16f), new Vector3(-0.36f, 0.85f, 0f), shirt);
        Part(root, "Arm R", ShapeKind.Capsule, new Vector3(0.16f, 0.55f, 0.16f), new Vector3(0.36f, 0.85f, 0f), shirt);
        Part(root, "Head", ShapeKind.Sphere, new Vector3(0.42f), new Vector3(0f, 1.42f, 0f), Color.Skin);
        return root;
    }

    /// <summary>Adds a shape on a child object of <paramref name="parent"/>.</summary>
    public static Shape Part(GameObject parent, string name, ShapeKind kind, Vector3 size, Vector3 position, Color color)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        var shape = part.AddComponent<Shape>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }
}
