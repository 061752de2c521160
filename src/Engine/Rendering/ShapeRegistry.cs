using System.Runtime.InteropServices;

namespace CampKeeper.Engine;

/// <summary>Every enabled <see cref="Shape"/> of the running engine, for the renderer to draw.</summary>
public sealed class ShapeRegistry : EngineModule
{
    readonly List<Shape> shapes = new();

    internal static ShapeRegistry Instance => EngineHost.Current.GetModule<ShapeRegistry>();

    /// <summary>The live shapes; removal swaps the last one into the hole, so order is only stable between changes.</summary>
    public static ReadOnlySpan<Shape> All => CollectionsMarshal.AsSpan(Instance.shapes);

    internal void Add(Shape shape)
    {
        shape.RegistryIndex = shapes.Count;
        shapes.Add(shape);
    }

    internal void Remove(Shape shape)
    {
        int index = shape.RegistryIndex;
        if (index < 0) return;
        var last = shapes[^1];
        shapes[index] = last;
        last.RegistryIndex = index;
        shapes.RemoveAt(shapes.Count - 1);
        shape.RegistryIndex = -1;
    }

    protected internal override void SceneUnloaded()
    {
        foreach (var shape in shapes) shape.RegistryIndex = -1;
        shapes.Clear();
    }
}
