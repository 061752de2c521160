/*
 * Checks that poses computed in code follow the animator: legs swing while running, the body tips
 * over on death, and a door turns with a bool parameter. Build puts the animator and the pose
 * driver on one root with the body parts as its children. The tests change the animator, step the
 * engine and measure the parts, mostly against a rest pose read beforehand.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Animation;

public class PoseDriverTests
{
    sealed class Figure
    {
        public Animator Animator = null!;
        public PoseDriver Driver = null!;
        public Transform Body = null!, LeftLeg = null!, RightLeg = null!;
    }

    static Figure Build(Scene scene)
    {
        var root = new GameObject("survivor");
        var figure = new Figure
        {
            Body = new GameObject("body", root.Transform).Transform,
            LeftLeg = new GameObject("leftLeg", root.Transform).Transform,
            RightLeg = new GameObject("rightLeg", root.Transform).Transform,
        };
        figure.Body.LocalPosition = new Vector3(0f, 1f, 0f);
        figure.LeftLeg.LocalPosition = new Vector3(-0.2f, 0.6f, 0f);
        figure.RightLeg.LocalPosition = new Vector3(0.2f, 0.6f, 0f);
        figure.Animator = root.AddComponent(new Animator { Controller = new AnimatorController("None", "Run", "Death") });
        // Run alone counts as moving, so None leaves the figure at rest and Death has its own
        // pose.
        figure.Driver = root.AddComponent(new PoseDriver
        {
            Body = figure.Body, LeftLeg = figure.LeftLeg, RightLeg = figure.RightLeg, MovingStates = ["Run"], DeathState = "Death",
        });
        // The figure enters the scene last, once its components and their references are in place.
        scene.Add(root);
        return figure;
    }

    [Fact]
    public void Running_swings_the_legs_and_stopping_returns_them_to_rest()
    {
        Figure figure = null!;
        using var engine = new EngineFixture(scene => figure = Build(scene));
        engine.Step();
        // Rest is read after one step, so it includes any pose the driver gives a standing figure.
        var rest = figure.LeftLeg.LocalRotation;

        figure.Animator.SetTrigger("Run");
        // The legs swing to and fro and a single frame could catch them near rest, so the widest
        // angle over all 60 steps is judged.
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            engine.Step();
            widest = MathF.Max(widest, Rotations.Angle(rest, figure.LeftLeg.LocalRotation));
        }
        Assert.InRange(widest, 25f, 40f);
        // The body rests at height 1, so running has to lift it; only the last step is sampled.
        Assert.True(figure.Body.LocalPosition.Y > 1f);

        figure.Animator.SetTrigger("None");
        engine.Step(30);
        Assert.True(Rotations.Angle(rest, figure.LeftLeg.LocalRotation) < 0.01f);
        Assert.True(Rotations.Angle(rest, figure.RightLeg.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Death_tips_the_body_over_its_feet()
    {
        Figure figure = null!;
        using var engine = new EngineFixture(scene => figure = Build(scene));
        engine.Step();
        Assert.True(figure.Body.Up.Y > 0.99f);

        figure.Animator.SetTrigger("Death");
        engine.Step(60);
        // A body tipped by 90 degrees has a horizontal up axis, whose Y is zero.
        Assert.True(MathF.Abs(figure.Body.Up.Y) < 0.01f);
        // the body lies on the ground behind the feet instead of floating where the chest was
        Assert.True(MathF.Abs(figure.Body.Position.Y) < 0.05f);
        // Turning backwards about the feet carries the body from (0, 1, 0) to about (0, 0, -1).
        Assert.True(figure.Body.Position.Z < -0.9f);
    }

    [Fact]
    public void Gate_door_swings_open_with_IsOpened_and_closes_again()
    {
        Animator gate = null!;
        Transform door = null!;
        using var engine = new EngineFixture(scene =>
        {
            gate = scene.Create("gate").AddComponent<Animator>();
            var leaf = new GameObject("door", gate.Transform);
            // The driver is given a parameter name but no animator, so it has to find the one on
            // its parent.
            leaf.AddComponent(new DoorPoseDriver { Parameter = "IsOpened" });
            door = leaf.Transform;
        });
        engine.Step();
        var closed = door.LocalRotation;

        gate.SetBool("IsOpened", true);
        engine.Step(15);
        // After 15 steps the door is caught about halfway, which shows that it swings and does not
        // snap; 20 more steps complete the 90 degrees.
        Assert.InRange(Rotations.Angle(closed, door.LocalRotation), 35f, 55f);
        engine.Step(20);
        Assert.Equal(90f, Rotations.Angle(closed, door.LocalRotation), 2);

        gate.SetBool("IsOpened", false);
        engine.Step(35);
        Assert.True(Rotations.Angle(closed, door.LocalRotation) < 0.01f);
    }
}
