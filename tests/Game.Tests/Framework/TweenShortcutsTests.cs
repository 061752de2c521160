/*
 * Checks where the transform tweens leave position, rotation and scale. Scene makes a box with
 * known values, Finish steps the engine until a tween is done, and the tests compare the box with
 * the expected end. Tweens advance only while the engine steps, so a value read right after
 * starting one shows what the call itself set.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Framework;

public class TweenShortcutsTests
{
    /// <summary>
    /// The engine is handed over running; each test keeps it in a using variable so that it is
    /// disposed at the end.
    /// </summary>
    static (GameTestEngine engine, Transform box) Scene()
    {
        Transform box = null!;
        var engine = new GameTestEngine().Load(scene =>
        {
            box = scene.Create("box").Transform;
            box.Position = new Vector3(1, 2, 3);
            box.LocalScale = new Vector3(2);
        });
        engine.Step();
        return (engine, box);
    }

    /// <summary>
    /// The limit of 120 steps makes a tween that never ends fail the assertion rather than hang the
    /// test.
    /// </summary>
    static void Finish(GameTestEngine engine, Tween tween)
    {
        for (int i = 0; i < 120 && !tween.IsDone; i++) engine.Step();
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Disappearing_ends_at_the_tiny_size_and_appearing_grows_back_to_the_scale_it_had()
    {
        var (engine, box) = Scene();
        using var _ = engine;

        Finish(engine, box.DoDisapear(0.5f));
        Assert.Equal(new Vector3(0.0001f), box.LocalScale);

        // A scale other than the starting 2 shows that appearing takes its goal from the scale at
        // the time of the call, then drops to the tiny size at once.
        box.LocalScale = new Vector3(3);
        var appear = box.DoAppears(0.5f);
        Assert.Equal(TweenShortcuts.zeroSize, box.LocalScale);
        Finish(engine, appear);
        Assert.Equal(new Vector3(3), box.LocalScale);
    }

    [Fact]
    public void Moving_in_x_and_z_leaves_the_height_alone()
    {
        var (engine, box) = Scene();
        using var _ = engine;

        Finish(engine, box.DoMoveXZ(new Vector3(5, 9, -4), 0.5f));

        // The height stays at 2 although the target point has 9.
        Assert.Equal(new Vector3(5, 2, -4), box.Position);
    }

    [Fact]
    public void Inserting_moves_to_the_point_while_shrinking_and_transform_takes_the_targets_place()
    {
        var (engine, box) = Scene();
        using var _ = engine;
        var target = engine.Host.Scene!.Create("target").Transform;
        target.Position = new Vector3(-2, 0, 6);
        target.Rotation = Rotations.Euler(0, 90, 0);

        Finish(engine, box.DoTransform(target, 0.5f));
        Assert.Equal(target.Position, box.Position);
        Assert.True(Rotations.Angle(target.Rotation, box.Rotation) < 0.01f);

        var insert = box.DoInsert(Vector3.Zero, 0.5f);
        // Five steps stop part-way, where the scale must lie between the tiny end size and the
        // starting 2.
        engine.Step(5);
        Assert.InRange(box.LocalScale.X, 0.0001f, 2f);
        Finish(engine, insert);
        Assert.Equal(Vector3.Zero, box.Position);
        Assert.Equal(TweenShortcuts.zeroSize, box.LocalScale);
    }

    [Fact]
    public void A_local_transform_reaches_the_local_place_and_angles()
    {
        var (engine, box) = Scene();
        using var _ = engine;

        Finish(engine, box.DoLocalTransform(new Vector3(0, 1, 0), new Vector3(0, 45, 0), 0.5f));

        Assert.Equal(new Vector3(0, 1, 0), box.LocalPosition);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 45, 0), box.LocalRotation) < 0.01f);
    }
}
