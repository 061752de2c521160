/*
 * Checks transform maths and the object tree: world and local placement, reparenting, Euler
 * angles, child order and scene lookups. The maths tests work on objects made without an engine,
 * while the tree tests use an EngineFixture, because destroyed children leave when a frame is
 * stepped. Forward is +Z and right is +X, and a positive yaw turns forward towards the right.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_follows_parent_position_rotation_and_scale()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is doubled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved by
        // the parent's 10 to x = 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, parent.Transform.Forward);
        Near(-Vector3.UnitZ, parent.Transform.Right);

        child.Transform.Position = new Vector3(10, 4, 0);
        // The way back: taking off the parent's position leaves (0, 4, 0), the yaw does not affect
        // y, and the scale of 2 halves it to 2.
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(10, 4, 0), parent.Transform.TransformPoint(child.Transform.LocalPosition));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_or_the_local_values(bool worldPositionStays)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        var item = new GameObject("item");
        item.Transform.LocalPosition = new Vector3(1, 1, 1);

        item.Transform.SetParent(parent.Transform, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 1, 1), item.Transform.Position);
            Assert.True(Rotations.Angle(Quaternion.Identity, item.Transform.Rotation) < 0.01f);
        }
        else
        {
            Near(new Vector3(1, 1, 1), item.Transform.LocalPosition);
            // The half turn makes (1, 1, 1) into (-1, 1, -1), and the parent's x of 5 brings it to
            // (4, 1, -1).
            Near(new Vector3(4, 1, -1), item.Transform.Position);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 300)]
    [InlineData(80, 10, 20)]
    [InlineData(350, 90, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // The rotations are compared, not the angles, because different triples can describe the
        // same rotation: 350 degrees is also -10.
        Assert.True(Rotations.Angle(q, back) < 0.05f, $"{Rotations.ToEuler(q)}");
    }

    [Fact]
    public void Yaw_of_ninety_degrees_turns_forward_to_the_right_and_look_at_points_forward_at_the_target()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        // A positive pitch tips forward downward.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));

        var looker = new GameObject("looker");
        looker.Transform.Position = new Vector3(1, 0, 1);
        looker.Transform.LookAt(new Vector3(1, 5, 6));
        Near(Vector3.Normalize(new Vector3(0, 5, 5)), looker.Transform.Forward);
        // Forward alone leaves the roll open, so this rules out a looker that is upside down.
        Assert.True(looker.Transform.Up.Y > 0);
    }

    [Fact]
    public void Children_leaving_in_any_order_leave_the_others_in_order_and_the_next_ones_after_them()
    {
        using var engine = new EngineFixture();
        var parent = engine.Scene.Create("parent").Transform;
        // The array index keeps matching the name: children[i] is "c" + i however the parent's own
        // list changes.
        var children = Enumerable.Range(0, 8).Select(i => new GameObject("c" + i, parent)).ToArray();
        string Names() => string.Join(" ", parent.Children.Select(c => c.GameObject.Name));

        // the first, one in the middle and the last leave in one frame, and one is moved off to another parent
        foreach (int i in new[] { 0, 4, 7 }) children[i].Destroy();
        children[2].Transform.SetParent(null);
        engine.Step();
        // Of c0 to c7, the destroyed 0, 4 and 7 and the moved 2 are gone, and the rest keep their
        // order without gaps.
        Assert.Equal("c1 c3 c5 c6", Names());
        Assert.Equal(4, parent.ChildCount);
        Assert.Same(children[5].Transform, parent.GetChild(2));

        children[1].Destroy();
        engine.Step();
        var late = new GameObject("c8", parent);
        children[2].Transform.SetParent(parent);
        children[6].Transform.SetSiblingIndex(0);
        // After c1 goes, c3 c5 c6 remain. The new c8 and the returning c2 join at the end, and
        // then c6 is moved to the front.
        Assert.Equal("c6 c3 c5 c8 c2", Names());
        Assert.Same(late.Transform, parent.GetChild(3));
    }

    [Fact]
    public void Scene_lookups_walk_depth_first_parent_before_children_roots_in_order()
    {
        using var engine = new EngineFixture(scene =>
        {
            var a = scene.Create("a");
            a.AddComponent<Marker>().Order = 1;
            var a1 = new GameObject("a1", a.Transform);
            a1.AddComponent<Marker>().Order = 2;
            new GameObject("a1x", a1.Transform).AddComponent<Marker>().Order = 3;
            var off = new GameObject("off", a.Transform);
            off.AddComponent<Marker>().Order = 4;
            // Only this object is inactive, so its marker 4 is the one that the default lookup
            // leaves out.
            off.SetActive(false);
            scene.Create("b").AddComponent<Marker>().Order = 5;
        });
        Assert.Equal([1, 2, 3, 5], engine.Scene.FindAll<Marker>().Select(m => m.Order));
        Assert.Equal([1, 2, 3, 4, 5], engine.Scene.FindAll<Marker>(includeInactive: true).Select(m => m.Order));
        var deep = engine.Scene.FindAll<Marker>()[2];
        // The search upward begins at the object itself, so it gives 3, not the parent's 2. The
        // search downward from "a" likewise finds its own marker 1 first.
        Assert.Equal(3, deep.GetComponentInParent<Marker>()!.Order);
        Assert.Equal(1, deep.Transform.Parent!.Parent!.GameObject.GetComponentInChildren<Marker>()!.Order);
    }

    sealed class Marker : Component
    {
        /// <summary>
        /// Numbers the markers in the expected visiting order, so a lookup's result can be read as
        /// a list of integers.
        /// </summary>
        public int Order;
    }
}
