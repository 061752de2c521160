/*
 * Checks where a shape's matrix puts the unit primitive, and that the static registry follows
 * shapes as they are enabled, disabled and destroyed. Scenes are built in the fixture's callback,
 * which hands the shapes out through captured variables.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Rendering;

public class ShapeTests
{
    [Fact]
    public void World_matrix_places_the_unit_primitive_through_size_offset_and_the_parent_chain()
    {
        Shape shape = null!;
        using var engine = new EngineFixture(scene =>
        {
            var parent = scene.Create("parent");
            parent.Transform.LocalPosition = new Vector3(4f, 1f, -2f);
            parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            var child = new GameObject("child", parent.Transform);
            child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            child.Transform.LocalEulerAngles = new Vector3(30f, 0f, 45f);
            child.Transform.LocalScale = new Vector3(1f, 3f, 0.5f);
            shape = child.AddComponent(new Shape { Size = new Vector3(0.5f, 2f, 1f), Offset = new Vector3(0f, 1f, 0f) });
        });

        var matrix = shape.WorldMatrix();

        foreach (var corner in new[] { new Vector3(-0.5f), new Vector3(0.5f), new Vector3(0.5f, -0.5f, 0.25f), Vector3.Zero })
        {
            // Size applies first, then offset, then the transforms up the parent chain. Corner
            // (-0.5, -0.5, -0.5) becomes (-0.25, -1, -0.5) by size and (-0.25, 0, -0.5) with the
            // offset.
            var expected = shape.Transform.TransformPoint(shape.Offset + corner * shape.Size);
            Assert.Equal(expected, Vector3.Transform(corner, matrix), new Vector3Comparer(1e-4f));
        }
    }

    [Fact]
    public void Registry_lists_exactly_the_enabled_shapes()
    {
        var shapes = new List<Shape>();
        using var engine = new EngineFixture(scene =>
        {
            for (int i = 0; i < 4; i++) shapes.Add(scene.Create($"shape {i}").AddComponent<Shape>());
        });
        Assert.Equal(shapes.ToHashSet(), ShapeRegistry.All.ToArray().ToHashSet());

        shapes[0].Enabled = false;
        shapes[2].GameObject.Destroy();
        shapes[3].GameObject.SetActive(false);
        // Three ways of leaving are covered: component off, object destroyed, object inactive.
        Assert.Equal([shapes[1]], ShapeRegistry.All.ToArray());

        shapes[3].GameObject.SetActive(true);
        shapes[0].Enabled = true;
        engine.Step();
        // Compared as sets, because shapes that come back may be listed in another order.
        Assert.Equal(new[] { shapes[0], shapes[1], shapes[3] }.ToHashSet(), ShapeRegistry.All.ToArray().ToHashSet());
    }
}
