/*
 * Runs small scenes through the physics step and checks which trigger events the objects on both
 * sides hear, in what order and how often. A test places objects, gives them colliders and bodies,
 * attaches probes and then advances the engine by a set number of frames. A probe's Heard pairs an
 * event with its step number, while Events holds the texts alone. Positions and speeds are picked
 * so that the overlaps can be worked out by hand. Two small components at the end move a bullet in
 * jumps and destroy an object from inside its own enter handler.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Physics;

public class TriggerContactTests
{
    const float Step = 0.02f;

    [Fact]
    public void A_body_crossing_a_zone_hears_enter_then_one_stay_per_step_then_exit()
    {
        using var engine = new EngineFixture();
        var zone = engine.Scene.Place("zone", Vector3.Zero);
        zone.Box(new Vector3(2f), trigger: true);
        var zoneProbe = zone.Probe();
        // 0.1 units per step: the ball touches the zone from step 16 (x = -1.45) to step 45 (x = 1.45)
        var ball = engine.Scene.Place("ball", new Vector3(-3.05f, 0f, 0f));
        // Half the box (1) plus the radius (0.5) gives contact while |x| is below 1.5. The odd
        // start at -3.05 keeps the positions at least 0.05 away from that limit, so float rounding
        // cannot move the first or last step of contact.
        ball.Sphere(0.5f);
        ball.Body(new Vector3(5f, 0f, 0f));
        var ballProbe = ball.Probe();

        engine.Step(60, Step);

        var expected = new List<(int, string)> { (16, "enter zone") };
        // Enter takes step 16 and exit takes step 46, neither with a stay beside it, which leaves
        // 29 stays.
        for (int frame = 17; frame <= 45; frame++) expected.Add((frame, "stay zone"));
        expected.Add((46, "exit zone"));
        Assert.Equal(expected, ballProbe.Heard);
        // The zone has to hear the same events on the same steps, with the other side's name
        // swapped in.
        Assert.Equal(expected.Select(e => (e.Item1, e.Item2.Replace("zone", "ball"))), zoneProbe.Heard);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_contact_is_reported_to_both_sides_only_when_one_has_a_body(bool bodyOnFirst, bool bodyOnSecond, bool reported)
    {
        using var engine = new EngineFixture();
        var first = engine.Scene.Place("first", Vector3.Zero);
        first.Sphere(0.5f, trigger: true);
        if (bodyOnFirst) first.Body();
        // The sphere reaches x = 0.5 and the box starts at 0.8 - 0.5 = 0.3, so the two overlap
        // from the first step and the bodies alone decide whether that is reported.
        var second = engine.Scene.Place("second", new Vector3(0.8f, 0f, 0f));
        second.Box(Vector3.One, trigger: true);
        if (bodyOnSecond) second.Body();
        var firstProbe = first.Probe();
        var secondProbe = second.Probe();

        engine.Step(3, Step);

        Assert.Equal(reported ? ["enter second", "stay second", "stay second"] : [], firstProbe.Events);
        Assert.Equal(reported ? ["enter first", "stay first", "stay first"] : [], secondProbe.Events);
    }

    [Theory]
    [InlineData("switch the object off", false)]
    [InlineData("destroy the object", false)]
    [InlineData("switch the collider off", true)]
    public void A_collider_leaving_the_world_ends_its_contacts_at_once_and_once(string how, bool leaverStillHears)
    {
        using var engine = new EngineFixture();
        var zone = engine.Scene.Place("zone", Vector3.Zero);
        zone.Box(new Vector3(2f), trigger: true);
        var zoneProbe = zone.Probe();
        var visitor = engine.Scene.Place("visitor", Vector3.Zero);
        var collider = visitor.Sphere(0.5f);
        visitor.Body();
        var visitorProbe = visitor.Probe();
        // Two steps give enter and then stay, so a running contact exists before the visitor
        // leaves.
        engine.Step(2, Step);

        switch (how)
        {
            case "switch the object off": visitor.SetActive(false); break;
            case "destroy the object": visitor.Destroy(); break;
            default: collider.Enabled = false; break;
        }

        // No step has run since the switch above, so the exit must come from that call itself and
        // not from the next physics step.
        Assert.Equal(["enter visitor", "stay visitor", "exit visitor"], zoneProbe.Events);
        // Switching off just the collider leaves the visitor's object active, so its probe still
        // hears the exit. An inactive or destroyed object hears nothing more.
        Assert.Equal(leaverStillHears ? ["enter zone", "stay zone", "exit zone"] : ["enter zone", "stay zone"], visitorProbe.Events);
        // Further steps would bring out a second exit or a contact that was left behind.
        engine.Step(3, Step);
        Assert.Equal(1, zoneProbe.CountOf("exit visitor"));
        Assert.Equal(3, zoneProbe.Heard.Count);
        Assert.Equal(0, PhysicsWorld.Current.ContactCount);
    }

    [Fact]
    public void A_handler_that_destroys_its_own_object_still_lets_the_other_side_hear_enter_before_exit()
    {
        using var engine = new EngineFixture();
        var zombie = engine.Scene.Place("zombie", Vector3.Zero);
        zombie.Capsule(0.5f, 2f);
        var zombieProbe = zombie.Probe();
        var bullet = engine.Scene.Place("bullet", Vector3.Zero);
        // The bullet destroys itself while enter is still being reported, which ends the contact
        // in the middle of its own delivery.
        bullet.AddComponent<DestroyOnEnter>();
        bullet.Sphere(0.1f, trigger: true);
        bullet.Body(kinematic: true);

        engine.Step(3, Step);

        Assert.True(bullet.IsDestroyed);
        // The zombie gets a complete pair and no stay: the exit caused by the destruction must not
        // overtake or swallow its enter.
        Assert.Equal(["enter bullet", "exit bullet"], zombieProbe.Events);
    }

    [Fact]
    public void Colliders_of_a_child_report_to_the_body_on_its_parent()
    {
        using var engine = new EngineFixture();
        var zone = engine.Scene.Place("zone", Vector3.Zero);
        zone.Box(new Vector3(2f), trigger: true);
        var zoneProbe = zone.Probe();
        var survivor = engine.Scene.Place("survivor", new Vector3(0.5f, 0f, 0f));
        // The parent has the body but no collider, and the child has the collider but no body.
        // Both hear the zone.
        survivor.Body();
        var survivorProbe = survivor.Probe();
        var feet = new GameObject("feet", survivor.Transform);
        feet.Sphere(0.3f);
        var feetProbe = feet.Probe();

        engine.Step(1, Step);

        Assert.Equal(["enter zone"], survivorProbe.Events);
        Assert.Equal(["enter zone"], feetProbe.Events);
        // The zone is told the name of the collider's object, not of the body's, and hears one
        // enter although two objects on the other side were notified.
        Assert.Equal(["enter feet"], zoneProbe.Events);
    }

    [Fact]
    public void A_switched_off_collider_neither_reports_nor_blocks()
    {
        using var engine = new EngineFixture();
        var zone = engine.Scene.Place("zone", Vector3.Zero);
        zone.Box(new Vector3(2f), trigger: true).Enabled = false;
        var wall = engine.Scene.Place("wall", new Vector3(3f, 0f, 0f));
        wall.Box(new Vector3(1f, 2f, 4f)).Enabled = false;
        var ball = engine.Scene.Place("ball", new Vector3(-2f, 0f, 0f));
        ball.Sphere(0.5f);
        // 10 units/s for 50 steps of 0.02 s is 10 units, from -2 to 8. The path runs through the
        // zone (-1 to 1) and the wall (2.5 to 3.5), so a wall that still blocked would show in the
        // final position.
        ball.Body(new Vector3(10f, 0f, 0f));
        var probe = ball.Probe();

        engine.Step(50, Step);

        Assert.Empty(probe.Heard);
        Assert.Equal(8f, ball.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0.02f, 0f, 1)]
    [InlineData(1f / 60f, 0f, 1)]
    [InlineData(0.02f, 0.55f, 1)]
    [InlineData(0.02f, 0.7f, 0)]
    public void A_fast_small_trigger_is_caught_between_steps(float frameTime, float sideOffset, int expectedEnters)
    {
        using var engine = new EngineFixture();
        // the bullet stands at x = 0, 3, 6 ... after each frame: never within reach of the capsule at x = 1.5
        var zombie = engine.Scene.Place("zombie", new Vector3(1.5f, 0f, sideOffset));
        zombie.Capsule(0.5f, 2f);
        var zombieProbe = zombie.Probe();
        var bullet = engine.Scene.Place("bullet", Vector3.Zero);
        bullet.Sphere(0.1f, trigger: true);
        bullet.Body(kinematic: true);
        bullet.AddComponent<FlyAlongX>();
        var bulletProbe = bullet.Probe();

        engine.Step(10, frameTime);

        Assert.Equal(expectedEnters, zombieProbe.CountOf("enter bullet"));
        Assert.Equal(expectedEnters, bulletProbe.CountOf("enter zombie"));
        // A contact found between two positions must also end, or the zombie would go on being
        // touched by a bullet that is far away.
        Assert.Equal(expectedEnters, zombieProbe.CountOf("exit bullet"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_trigger_made_past_a_capsule_hits_it_only_when_swept_from_behind_it(bool sweepFromBehind, int expectedEnters)
    {
        using var engine = new EngineFixture();
        var zombie = engine.Scene.Place("zombie", new Vector3(1f, 0f, 0f));
        // The capsule covers x = 0.6 to 1.4 and the bullet's near edge is at 1.9, so they do not
        // touch where the bullet is made.
        zombie.Capsule(0.4f, 2f);
        var zombieProbe = zombie.Probe();
        // made beyond the capsule and flying away from it, as a bullet from a muzzle held past a zombie
        var bullet = engine.Scene.Place("bullet", new Vector3(2f, 0f, 0f));
        var sphere = bullet.Sphere(0.1f, trigger: true);
        bullet.Body(kinematic: true);
        bullet.AddComponent<FlyAlongX>();
        // The sweep start is set before the first step. From the origin the path to the bullet
        // crosses the capsule at x = 1; without it the path begins at 2 and leads away.
        if (sweepFromBehind) sphere.SweepFrom(Vector3.Zero);

        engine.Step(5, Step);

        Assert.Equal(expectedEnters, zombieProbe.CountOf("enter bullet"));
    }

    /// <summary>
    /// Moves the transform directly by 3 units per update, whatever the frame time, so the bullet's
    /// positions are the same for each frame length tested.
    /// </summary>
    sealed class FlyAlongX : Component
    {
        protected internal override void Update() => Transform.Position += new Vector3(3f, 0f, 0f);
    }

    sealed class DestroyOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => GameObject.Destroy();
    }
}
