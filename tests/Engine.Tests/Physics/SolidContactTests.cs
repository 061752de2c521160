/*
 * Checks what happens when bodies meet solid colliders: which notifications both sides hear, that
 * driven bodies stay outside static boxes, and that a kinematic body is left in place.
 * Notifications are read from ContactProbe, and penetration is measured by Clearance, which works
 * from the colliders' geometry and not from the engine's own contact results.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Physics;

public class SolidContactTests
{
    const float Step = 0.02f;

    [Fact]
    public void A_body_pressed_against_a_wall_hears_hit_then_press_each_step_then_part()
    {
        using var engine = new EngineFixture();
        var wall = engine.Scene.Place("wall", new Vector3(2f, 0f, 0f));
        wall.Box(new Vector3(1f, 2f, 6f));
        var wallProbe = wall.Probe();
        var ball = engine.Scene.Place("ball", Vector3.Zero);
        ball.Sphere(0.5f);
        var body = ball.Body(new Vector3(5f, 0f, 0f));
        var ballProbe = ball.Probe();

        // The ball's surface starts 1 unit from the wall's face and covers 0.1 a step, so contact
        // begins about halfway through these 20 steps and the rest are spent pressing.
        engine.Step(20, Step);
        Assert.Equal("hit wall", ballProbe.Heard[0].What);
        Assert.All(ballProbe.Heard.Skip(1), h => Assert.Equal("press wall", h.What));
        // The frames must form an unbroken run, which means exactly one notification per step from
        // the first hit on.
        Assert.Equal(Enumerable.Range(ballProbe.Heard[0].Frame, ballProbe.Heard.Count), ballProbe.Heard.Select(h => h.Frame));
        Assert.Same(wall.Transform, ballProbe.LastCollision!.Transform);
        // Each side is told about the other: the wall has no body, so the ball sees null, while
        // the wall's probe sees the ball's body.
        Assert.Null(ballProbe.LastCollision.Rigidbody);
        Assert.Same(body, wallProbe.LastCollision!.Rigidbody);
        Assert.Same(ball.Transform, wallProbe.LastCollision.Transform);

        body.Velocity = new Vector3(-5f, 0f, 0f);
        engine.Step(5, Step);
        Assert.Equal(1, ballProbe.CountOf("part wall"));
        Assert.Equal(1, wallProbe.CountOf("part ball"));
        // Once the names are swapped, both probes must have heard the same events in the same
        // order.
        Assert.Equal(ballProbe.Events.Select(e => e.Replace("wall", "ball")), wallProbe.Events);
    }

    /// <summary>
    /// The names double as keys for the switch in the test below. A name without a case of its own
    /// gets the thin fence, so a new crash needs a new case as well. The fence is 0.3 thick and its
    /// body moves 20 * 0.02 = 0.4 a step.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Crashes => new()
    {
        // case, start, velocity
        { "straight into a wall", new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 0f) },
        { "diagonally into a corner", new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 6f) },
        { "into a wall turned 30 degrees", new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 0f) },
        { "down onto a table top", new Vector3(0f, 3f, 0f), new Vector3(0f, -6f, 0f) },
        { "into a thin fence faster than its width per step", new Vector3(0f, 0f, 0f), new Vector3(20f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void A_driven_body_stays_outside_static_solids(string crash, Vector3 start, Vector3 velocity)
    {
        using var engine = new EngineFixture();
        var walls = new List<BoxCollider>();
        void Wall(Vector3 position, Vector3 size, float yaw = 0f) =>
            walls.Add(engine.Scene.Place("wall", position, yaw).Box(size));
        switch (crash)
        {
            case "straight into a wall": Wall(new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 6f)); break;
            case "diagonally into a corner":
                Wall(new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 6f));
                Wall(new Vector3(0f, 0f, 2f), new Vector3(6f, 3f, 1f));
                break;
            case "into a wall turned 30 degrees": Wall(new Vector3(2f, 0f, 0f), new Vector3(1f, 3f, 8f), 30f); break;
            case "down onto a table top": Wall(new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f)); break;
            default: Wall(new Vector3(1.5f, 0f, 0f), new Vector3(0.3f, 3f, 6f)); break;
        }
        var survivor = engine.Scene.Place("survivor", start);
        var capsule = survivor.Capsule(0.4f, 1.8f);
        survivor.Body(velocity);

        for (int frame = 0; frame < 40; frame++)
        {
            // Stepping one frame at a time checks the clearance after every step, so a brief dip
            // into a wall is caught even if the body is pushed out later.
            engine.Step(1, Step);
            foreach (var wall in walls)
                Assert.True(Clearance(capsule, wall) >= -0.005f, $"{crash}: inside a wall at frame {frame}");
        }
        // Without this, a body that never moved would pass the clearance checks.
        Assert.True(Vector3.Distance(start, survivor.Transform.Position) > 0.5f, "the body should have moved up to the obstacle");
    }

    [Fact]
    public void A_kinematic_body_is_not_pushed()
    {
        using var engine = new EngineFixture();
        engine.Scene.Place("wall", Vector3.Zero).Box(new Vector3(2f));
        // The platform's centre lies inside the box, which spans -1 to 1, so the two overlap from
        // the start and a push would show at once.
        var platform = engine.Scene.Place("platform", new Vector3(0.5f, 0f, 0f));
        platform.Sphere(0.5f);
        platform.Body(kinematic: true);

        engine.Step(5, Step);

        Assert.Equal(new Vector3(0.5f, 0f, 0f), platform.Transform.Position);
    }

    /// <summary>Distance between the capsule's surface and an unscaled box, negative when they overlap (sampled along the core).</summary>
    static float Clearance(CapsuleCollider capsule, BoxCollider box)
    {
        var t = capsule.Transform;
        // Half the length of the capsule's inner segment: a height of 1.8 and a radius of 0.4 give
        // 0.9 - 0.4 = 0.5.
        float core = capsule.Height * 0.5f - capsule.Radius;
        float nearest = float.MaxValue;
        for (int i = 0; i <= 20; i++)
        {
            // The 21 points run along the world's Y axis, so the result holds only for an upright,
            // unscaled capsule.
            var point = t.Position + new Vector3(0f, -core + 2f * core * i / 20f, 0f);
            var local = box.Transform.InverseTransformPoint(point);
            var half = box.Size * 0.5f;
            var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
            // Zero outside the box and, inside it, minus the distance to the nearest face. Only
            // one of outside and depth can differ from zero, so their sum is a signed distance.
            // For half sizes (0.5, 1.5, 3), a local x of -0.9 gives 0.4, and -0.3 gives -0.2.
            float depth = MathF.Min(0f, MathF.Max(MathF.Abs(local.X) - half.X, MathF.Max(MathF.Abs(local.Y) - half.Y, MathF.Abs(local.Z) - half.Z)));
            nearest = MathF.Min(nearest, outside.Length() + depth - capsule.Radius);
        }
        return nearest;
    }
}
