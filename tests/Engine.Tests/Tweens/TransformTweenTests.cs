/*
 * Checks the tweens that act on a Transform, a fill target or a plain getter and setter: where
 * they end, how they ease, which way they turn and how punches and shakes come back. Each test
 * builds its own EngineFixture, starts a tween and moves time with Step, then reads the property
 * back. End values are mostly compared without tolerance, so a tween has to land on its end value
 * itself and not on a rounded interpolation. Runs of 70 frames at 1/60 last about 1.17 seconds,
 * enough to finish the one-second tweens.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Tweening;

public class TransformTweenTests
{
    sealed class Gauge : IFillTarget
    {
        /// <summary>
        /// Starts full, so the fill test runs downwards from 1 to 0.3.
        /// </summary>
        public float FillAmount { get; set; } = 1f;
    }

    // values with few mantissa bits, so a world position survives the trip through the parent exactly
    [Theory]
    [InlineData("move")]
    [InlineData("local move")]
    [InlineData("move y")]
    [InlineData("local move z")]
    [InlineData("scale")]
    [InlineData("uniform scale")]
    public void Ends_exactly_on_the_end_value(string kind)
    {
        using var engine = new EngineFixture();
        var parent = engine.Scene.Create("parent").Transform;
        // The parent's offset separates world from local: the child sits at local (1, 2, 3) and
        // world (11, 2, 3). That is why "move y" expects an x of 11 while "local move z" keeps an
        // x of 1.
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var t = new GameObject("mover", parent).Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);

        // Each arm pairs the tween with a reader for the property it drives and the full vector
        // expected. Single-axis moves list the untouched axes as well, so a tween that disturbs
        // them fails. The cast in the first arm fixes the delegate type of the readers.
        var (tween, read, expected) = kind switch
        {
            "move" => (t.DoMove(new Vector3(4f, 5.5f, -6.25f), 0.5f), (Func<Vector3>)(() => t.Position), new Vector3(4f, 5.5f, -6.25f)),
            "local move" => (t.DoLocalMove(new Vector3(4f, 5.5f, -6.25f), 0.5f), () => t.LocalPosition, new Vector3(4f, 5.5f, -6.25f)),
            "move y" => (t.DoMoveY(-2.5f, 0.5f), () => t.Position, new Vector3(11f, -2.5f, 3f)),
            "local move z" => (t.DoLocalMoveZ(7.25f, 0.5f), () => t.LocalPosition, new Vector3(1f, 2f, 7.25f)),
            "scale" => (t.DoScale(new Vector3(2f, 0.5f, 3f), 0.5f), () => t.LocalScale, new Vector3(2f, 0.5f, 3f)),
            _ => (t.DoScale(0.0001f, 0.5f), () => t.LocalScale, new Vector3(0.0001f)),
        };
        // 0.2 of 0.5 seconds: the tween must be under way here, or the final check could pass for
        // one that jumps straight to its end.
        engine.Step(2, 0.1f);
        Assert.NotEqual(expected, read());

        // Brings the time to 0.7, past the end, so overshoot has to be cut off.
        engine.Step(5, 0.1f);
        Assert.True(tween.IsComplete);
        Assert.Equal(expected, read());
    }

    [Fact]
    public void Fill_amounts_and_free_values_end_exactly_on_the_end_value()
    {
        // Decimals such as 0.1 and 0.7 have no exact float form, and start + (end - start) can
        // miss the end by a rounding step, so these values show whether the end is written as
        // given.
        using var engine = new EngineFixture();
        var gauge = new Gauge();
        float value = 0.1f;
        var point = Vector3.Zero;
        gauge.DoFillAmount(0.3f, 1f);
        Tweens.To(() => value, v => value = v, 0.7f, 1f);
        Tweens.To(() => point, v => point = v, new Vector3(0.1f, 0.2f, 0.3f), 1f);

        engine.Step(70, 1f / 60f);
        Assert.Equal(0.3f, gauge.FillAmount);
        Assert.Equal(0.7f, value);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), point);
    }

    /// <summary>
    /// A null ease leaves the tween's default in place, an out-quad: at half time 1 - (1 - 0.5)² =
    /// 0.75, so 7.5 of 10. Linear gives 5.
    /// </summary>
    [Theory]
    [InlineData(null, 7.5f)]
    [InlineData(Ease.Linear, 5f)]
    public void Half_way_the_default_easing_has_covered_three_quarters(Ease? ease, float expected)
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("mover").Transform;
        var tween = t.DoMoveX(10f, 1f);
        if (ease != null) tween.SetEase(ease.Value);

        engine.Step(2, 0.25f);
        Assert.Equal(0.5f, tween.Elapsed);
        Assert.Equal(expected, t.Position.X, 4);
    }

    [Theory]
    [InlineData("world")]
    [InlineData("local")]
    [InlineData("quaternion")]
    public void Rotations_turn_the_short_way_across_zero(string kind)
    {
        using var engine = new EngineFixture();
        var parent = engine.Scene.Create("parent").Transform;
        // With the parent turned by 90 degrees, a tween that mixes up world and local rotation is
        // off by that much.
        parent.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        var t = new GameObject("turner", parent).Transform;
        var end = Rotations.Euler(0f, 10f, 0f);
        Func<Quaternion> read = kind == "world" ? () => t.Rotation : () => t.LocalRotation;
        if (kind == "world") t.Rotation = Rotations.Euler(0f, 350f, 0f);
        else t.LocalRotation = Rotations.Euler(0f, 350f, 0f);
        var tween = kind switch
        {
            "world" => t.DoRotate(new Vector3(0f, 10f, 0f), 1f),
            "local" => t.DoLocalRotate(new Vector3(0f, 10f, 0f), 1f),
            _ => t.DoLocalRotateQuaternion(end, 1f),
        };

        for (int frame = 0; frame < 70; frame++)
        {
            engine.Step(1, 1f / 60f);
            float yaw = Rotations.ToEuler(read()).Y;
            // From 350 to 10 the short way is 20 degrees through zero, so yaw stays at the top or
            // the bottom of the range; the long way would pass 180. The 0.01 on either side allows
            // for rounding in the Euler conversion.
            Assert.True(yaw >= 349.99f || yaw <= 10.01f, $"yaw {yaw} at frame {frame} went the long way");
        }
        Assert.True(tween.IsComplete);
        Assert.True(Rotations.Angle(read(), end) < 1e-3f);
    }

    [Theory]
    [InlineData("punch position")]
    [InlineData("punch scale")]
    [InlineData("punch rotation")]
    [InlineData("shake position")]
    [InlineData("shake scale")]
    [InlineData("shake rotation")]
    public void Punches_and_shakes_move_away_and_return_exactly_to_the_start(string kind)
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("target").Transform;
        // Uneven values on all three properties, so a return to zero, one or identity cannot pass
        // for a return to the start.
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalScale = new Vector3(0.5f, 1f, 2f);
        t.LocalRotation = Rotations.Euler(10f, 20f, 30f);
        var (position, scale, rotation) = (t.LocalPosition, t.LocalScale, t.LocalRotation);
        var tween = kind switch
        {
            "punch position" => t.DoPunchPosition(new Vector3(0f, 1f, 0f), 1f),
            "punch scale" => t.DoPunchScale(new Vector3(0.15f), 1f, 4),
            "punch rotation" => t.DoPunchRotation(new Vector3(0f, 30f, 0f), 1f, 5),
            "shake position" => t.DoShakePosition(1f),
            "shake scale" => t.DoShakeScale(1f, 0.25f),
            _ => t.DoShakeRotation(1f, 20f),
        };

        float furthest = 0f;
        for (int frame = 0; frame < 70; frame++)
        {
            engine.Step(1, 1f / 60f);
            // Keeps the largest distance seen in any frame, whichever property the case moves. The
            // angle is divided by 100 to share one threshold with the distances: a turn has to
            // pass 5 to exceed 0.05.
            furthest = MathF.Max(furthest, MathF.Max(
                Vector3.Distance(t.LocalPosition, position) + Vector3.Distance(t.LocalScale, scale),
                Rotations.Angle(t.LocalRotation, rotation) / 100f));
        }
        Assert.True(furthest > 0.05f, $"{kind} barely moved ({furthest})");
        Assert.True(tween.IsComplete);
        Assert.Equal(position, t.LocalPosition);
        Assert.Equal(scale, t.LocalScale);
        // The angle gets a small tolerance, while position and scale must match exactly.
        Assert.True(Rotations.Angle(t.LocalRotation, rotation) < 1e-3f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_punch_swings_behind_the_start_only_with_elasticity(float elasticity, bool swingsBehind)
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("target").Transform;
        // With a punch of 1 along y, elasticity 0 may not take the target below -0.1, and
        // elasticity 1 must. The peak above 0.5 is required in both cases.
        t.DoPunchPosition(new Vector3(0f, 1f, 0f), 1f, 5, elasticity);

        float lowest = 0f, highest = 0f;
        for (int frame = 0; frame < 70; frame++)
        {
            engine.Step(1, 1f / 60f);
            lowest = MathF.Min(lowest, t.LocalPosition.Y);
            highest = MathF.Max(highest, t.LocalPosition.Y);
        }
        Assert.True(highest > 0.5f);
        Assert.Equal(swingsBehind, lowest < -0.1f);
    }

    [Fact]
    public void A_shake_repeats_with_the_same_seed()
    {
        // Each run has its own engine, disposed before the next one starts, so the seed is the one
        // input that differs. 30 frames at 1/60 cover the whole half-second shake, and the lists
        // are compared point by point.
        static List<Vector3> Run(int seed)
        {
            using var engine = new EngineFixture(seed: seed);
            var t = engine.Scene.Create("target").Transform;
            t.DoShakePosition(0.5f);
            var path = new List<Vector3>();
            for (int frame = 0; frame < 30; frame++)
            {
                engine.Step(1, 1f / 60f);
                path.Add(t.LocalPosition);
            }
            return path;
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }
}
