/*
 * Checks how a body's pose changes from one fixed step to the next, both through its velocities
 * and through requested moves. No object has a collider, so contacts play no part in the results.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Physics;

public class RigidbodyTests
{
    const float Step = 0.02f;

    [Fact]
    public void Velocity_moves_and_angular_velocity_turns_only_a_non_kinematic_body()
    {
        using var engine = new EngineFixture();
        var free = engine.Scene.Place("free", Vector3.Zero).Body(new Vector3(1f, 0f, 2f));
        free.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        var kinematic = engine.Scene.Place("kinematic", Vector3.Zero).Body(new Vector3(1f, 0f, 2f), kinematic: true);
        kinematic.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);

        // Fifty steps of 0.02 make one second, so the free body moves by exactly its velocity and
        // turns by a quarter circle.
        engine.Step(50, Step);

        AssertNear(new Vector3(1f, 0f, 2f), free.Position);
        Assert.Equal(90f, free.Transform.EulerAngles.Y, 1);
        Assert.Equal(Vector3.Zero, kinematic.Position);
        Assert.Equal(Quaternion.Identity, kinematic.Rotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Requested_moves_wait_for_the_next_step_and_replace_velocity_for_it(bool kinematic)
    {
        using var engine = new EngineFixture();
        var body = engine.Scene.Place("body", Vector3.Zero).Body(new Vector3(10f, 0f, 0f), kinematic);
        var target = new Vector3(0f, 0f, 5f);
        var turned = Rotations.Euler(0f, 45f, 0f);

        body.MovePosition(target);
        body.MoveRotation(turned);
        // The request alone must not change the pose; it is applied during the step.
        Assert.Equal(Vector3.Zero, body.Position);
        Assert.Equal(Quaternion.Identity, body.Rotation);

        engine.Step(1, Step);
        AssertNear(target, body.Position);
        Assert.True(Rotations.Angle(turned, body.Rotation) < 0.01f);

        engine.Step(1, Step);
        // In the second step the request is used up. The free body moves on by 10 * 0.02 = 0.2 in
        // x, while the kinematic one ignores its velocity and stays at the target.
        AssertNear(kinematic ? target : target + new Vector3(0.2f, 0f, 0f), body.Position);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
