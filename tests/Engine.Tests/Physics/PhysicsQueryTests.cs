/*
 * Checks overlap and ray queries against colliders placed in a fresh engine for each case. The
 * first test probes single points with a tiny sphere to find where a scaled or turned shape ends,
 * and the second sends rays down a row of three objects.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>
    /// A sphere scaled by 2 in x alone reaches 1 in y as well, so the larger scale sets its radius.
    /// A capsule scaled by 2 in y reaches 1.95 upwards but keeps its radius of 0.5. The point (0.4,
    /// 0.85) is 0.53 from the centre of the capsule's upper cap at y = 0.5, so it lies outside.
    /// </summary>
    [Theory]
    // shape, yaw, scale x, scale y, probe point, inside
    [InlineData("sphere", 0f, 2f, 1f, 0.95f, 0f, 0f, true)]
    [InlineData("sphere", 0f, 2f, 1f, 0f, 0.95f, 0f, true)]
    [InlineData("sphere", 0f, 2f, 1f, 1.05f, 0f, 0f, false)]
    [InlineData("capsule", 0f, 1f, 1f, 0f, 0.95f, 0f, true)]
    [InlineData("capsule", 0f, 1f, 1f, 0.4f, 0.85f, 0f, false)]
    [InlineData("capsule", 0f, 1f, 2f, 0f, 1.95f, 0f, true)]
    [InlineData("capsule", 0f, 1f, 2f, 0.55f, 0f, 0f, false)]
    [InlineData("box", 0f, 1f, 1f, 0.95f, 0f, 0f, true)]
    [InlineData("box", 90f, 1f, 1f, 0.95f, 0f, 0f, false)]
    [InlineData("box", 90f, 1f, 1f, 0f, 0f, 0.95f, true)]
    [InlineData("box", 45f, 1f, 1f, 0.65f, 0f, -0.65f, true)]
    [InlineData("box", 45f, 1f, 1f, 0.95f, 0f, 0.95f, false)]
    public void Shapes_follow_their_objects_turn_and_scale(string shape, float yaw, float scaleX, float scaleY,
        float x, float y, float z, bool inside)
    {
        using var engine = new EngineFixture();
        var target = engine.Scene.Place("target", Vector3.Zero, yaw);
        target.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        switch (shape)
        {
            case "sphere": target.Sphere(0.5f); break;
            case "capsule": target.Capsule(0.5f, 2f); break;
            default: target.Box(new Vector3(2f, 1f, 0.5f)); break;
        }
        var found = new List<Collider>();

        PhysicsWorld.Current.OverlapSphere(new Vector3(x, y, z), 0.001f, found);

        Assert.Equal(inside ? 1 : 0, found.Count);
    }

    [Fact]
    public void A_ray_stops_at_the_nearest_solid_and_passes_triggers_unless_asked()
    {
        using var engine = new EngineFixture();
        engine.Scene.Place("zone", new Vector3(0f, 0f, 2f)).Box(Vector3.One, trigger: true);
        engine.Scene.Place("pillar", new Vector3(0f, 0f, 5f)).Capsule(0.5f, 3f);
        engine.Scene.Place("wall", new Vector3(0f, 0f, 9f)).Box(Vector3.One);
        var world = PhysicsWorld.Current;

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var hit));
        Assert.Equal("pillar", hit.Collider.Name);
        // The pillar's centre is at 5 and its radius is 0.5, so the ray meets it at 4.5.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f);

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out hit, includeTriggers: true));
        Assert.Equal("zone", hit.Collider.Name);
        Assert.Equal(1.5f, hit.Distance, 4);

        // A ray of length 4 ends short of the pillar at 4.5 and ignores the trigger it crosses, so
        // it hits nothing.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, out _));
        // Starting at z = 7, behind the pillar, leaves the wall as the only solid ahead.
        Assert.True(world.Raycast(new Vector3(0f, 0f, 7f), Vector3.UnitZ, 20f, out hit));
        Assert.Equal("wall", hit.Collider.Name);
    }
}
