/*
 * Checks how a tween sequence lays its steps on one timeline and how it is rewound as a whole.
 * Append puts a step after what is there, Join starts one beside the step before it, and the test
 * moves time itself through EngineFixture.Step. The step sizes are binary fractions, so the times
 * add up without rounding.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Steps_run_in_timeline_order_and_read_their_start_when_reached()
    {
        using var engine = new EngineFixture();
        var a = engine.Scene.Create("a").Transform;
        var b = engine.Scene.Create("b").Transform;
        var log = new List<string>();
        // Move x runs from 0 to 0.5, scale from 0 to 1, the interval to 1.5 where the callback
        // sits, and move y from 1.5 to 2.5.
        var sequence = Tweens.Sequence()
            .Append(a.DoMoveX(1f, 0.5f).OnComplete(() => log.Add("move x")))
            .Join(b.DoScale(2f, 1f).OnComplete(() => log.Add("scale")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("callback"))
            .Append(a.DoMoveY(1f, 1f).OnComplete(() => log.Add("move y")));
        sequence.OnComplete(() => log.Add("sequence"));
        Assert.Equal(2.5f, sequence.Duration); // the joined tween counts by the longer of the two

        engine.Step(4, 0.25f);
        Assert.Equal(["move x", "scale"], log);
        Assert.Equal(0f, a.Position.Y); // a nested tween waits for its place on the timeline

        // Time is 1.0, inside the interval, so move y has not read its start yet and must later
        // begin at 5, not at the 0 of when it was built.
        a.Position = new Vector3(1f, 5f, 0f);
        engine.Step(2, 0.25f);
        Assert.Equal(["move x", "scale", "callback"], log);
        engine.Step(2, 0.25f);
        // Time is 2.0, half of move y; the default easing has covered 0.75 of the way from 5 to 1,
        // which gives 2.
        Assert.Equal(5f + (1f - 5f) * 0.75f, a.Position.Y, 4);

        engine.Step(2, 0.25f);
        Assert.Equal(["move x", "scale", "callback", "move y", "sequence"], log);
        Assert.True(sequence.IsComplete);
        Assert.Equal(new Vector3(1f, 1f, 0f), a.Position);
        Assert.Equal(new Vector3(2f), b.LocalScale);
    }

    [Fact]
    public void Rewinding_a_sequence_restores_what_its_first_steps_found()
    {
        using var engine = new EngineFixture();
        var item = engine.Scene.Create("item").Transform;
        item.LocalPosition = new Vector3(2f, 0f, 4f);
        item.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        item.LocalScale = new Vector3(0.5f);
        var (position, rotation) = (item.LocalPosition, item.LocalRotation);
        var sequence = Tweens.Sequence()
            .Append(item.DoLocalMove(new Vector3(1f, 0.3f, 2f), 0.25f))
            .Join(item.DoLocalRotate(Vector3.Zero, 0.25f))
            .Append(item.DoLocalMove(Vector3.Zero, 0.25f))
            .Join(item.DoScale(1f, 0.25f));

        // At 0.375 the second pair is half done and its move has read (1, 0.3, 2) as its start.
        // The rewind has to end on the first move's start instead, so the order in which nested
        // starts are restored matters.
        engine.Step(3, 0.125f);
        Tweens.Rewind(item);
        Assert.False(sequence.IsPlaying);
        Assert.Equal(position, item.LocalPosition);
        Assert.Equal(rotation, item.LocalRotation);
        Assert.Equal(new Vector3(0.5f), item.LocalScale);

        // As long as the whole sequence, so one that was still running would show here.
        engine.Step(4, 0.125f);
        Assert.Equal(position, item.LocalPosition);

        sequence.Play();
        engine.Step(4, 0.125f);
        Assert.True(sequence.IsComplete);
        Assert.Equal(Vector3.Zero, item.LocalPosition);
        Assert.Equal(Vector3.One, item.LocalScale);
        Assert.True(Rotations.Angle(item.LocalRotation, Quaternion.Identity) < 1e-3f);
    }
}
