namespace CampKeeper.Engine;

/// <summary>Every enabled <see cref="Shape"/> of the running engine, for the renderer to draw.</summary>
public sealed class ShapeRegistry : EngineModule
{
    protected internal override int Order => ModuleOrder.Shapes;

    readonly SwapBackList<Shape> shapes = new();

    internal static ShapeRegistry Instance => EngineHost.Current.GetModule<ShapeRegistry>();

    /// <summary>The live shapes; removal swaps the last one into the hole, so order is only stable between changes.</summary>
    public static ReadOnlySpan<Shape> All => Instance.shapes.Span;

    internal void Add(Shape shape) => shapes.Add(shape);

    internal void Remove(Shape shape) => shapes.Remove(shape);

    protected internal override void SceneUnloaded()
    {
        shapes.Clear();
    }
}
