/*
 * Drives tweens through a real engine, frame by frame, and checks how they end, pause and start
 * again. Each test builds its own EngineFixture, starts tweens on transforms or a gauge, then
 * calls Step with a frame count and a frame length, so elapsed time is exact arithmetic rather
 * than wall-clock time. Two end states are told apart throughout: a tween that ran out is IsDone
 * and IsComplete, while one killed without completing is only IsDone. Expected positions rely on
 * the default out-quad ease unless a test sets another.
 */
using System.Collections;
using System.Numerics;

namespace CampKeeper.Engine.Tests.Tweening;

public class TweenControlTests
{
    sealed class RoutineHost : Component { }

    /// <summary>
    /// A target that is no component and belongs to no scene, so fills on it show that tweens and
    /// Tweens.Kill work with plain objects too.
    /// </summary>
    sealed class Gauge : IFillTarget
    {
        public float FillAmount { get; set; }
    }

    [Fact]
    public void Kill_by_target_reaches_a_restarted_tween_and_a_step_that_joined_a_running_sequence()
    {
        using var engine = new EngineFixture();
        var a = engine.Scene.Create("a").Transform;
        var b = engine.Scene.Create("b").Transform;
        var punch = a.DoScale(2f, 0.25f);
        // 30 frames of 1/60 s make 0.5 s, twice the tween's length, so it has completed. The Kill
        // that follows must leave it restartable; the second Kill, after Restart, must find it
        // running again and end it.
        engine.Step(30, 1f / 60f);
        Assert.True(punch.IsComplete);
        Tweens.Kill(a);
        Assert.True(punch.Restart());
        engine.Step(1, 1f / 60f);
        Tweens.Kill(a);
        Assert.True(punch.IsDone && !punch.IsComplete);

        var sequence = Tweens.Sequence().Append(a.DoMoveX(1f, 1f));
        engine.Step(2, 1f / 60f);
        // The step on b joins after the sequence has started, and only four frames pass before the
        // kill. The one-second step on a is still under way then, so b must be matched although
        // its own step has not had its turn.
        sequence.Append(b.DoMoveX(1f, 1f));
        engine.Step(2, 1f / 60f);
        Tweens.Kill(b);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void Completion_runs_its_action_once()
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("mover").Transform;
        int calls = 0;
        var tween = t.DoMoveX(5f, 0.5f).OnComplete(() => calls++);

        // Twice the tween's length, so a repeated callback or an Elapsed running past Duration
        // would show.
        engine.Step(60, 1f / 60f);
        Assert.Equal(1, calls);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
        Assert.Equal(tween.Duration, tween.Elapsed);
    }

    [Theory]
    [InlineData(false, 7.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, int expectedCalls)
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("mover").Transform;
        int calls = 0;
        var tween = t.DoMoveX(10f, 1f).OnComplete(() => calls++);
        // Half of the one-second tween: out-quad gives 1 - 0.5 * 0.5 = 0.75, hence x = 7.5 when
        // killed in place. The eight steps after the kill would expose a tween that kept moving.
        engine.Step(2, 0.25f);

        tween.Kill(complete);
        engine.Step(8, 0.25f);
        Assert.Equal(expectedX, t.Position.X, 4);
        Assert.Equal(expectedCalls, calls);
        Assert.Equal(complete, tween.IsComplete);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void Rewind_puts_the_start_back_and_waits_for_play()
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("mover").Transform;
        t.Position = new Vector3(1f, 0f, 0f);
        var tween = t.DoMove(new Vector3(5f, 0f, 0f), 1f);
        engine.Step(2, 0.25f);

        tween.Rewind();
        Assert.Equal(new Vector3(1f, 0f, 0f), t.Position);
        // A full second, enough to finish the tween if Rewind had left it playing.
        engine.Step(4, 0.25f);
        Assert.Equal(new Vector3(1f, 0f, 0f), t.Position);
        Assert.False(tween.IsPlaying || tween.IsDone);

        tween.Play();
        engine.Step(4, 0.25f);
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(5f, 0f, 0f), t.Position);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_is_over()
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("mover").Transform;
        var tween = t.DoMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        engine.Step(1, 0.25f);
        Assert.Equal(0f, tween.Elapsed);

        // Moved while 0.25 s of the delay is left. Three more steps use that up and play 0.5 s, so
        // the linear tween is halfway from 6 to 10, at 8; a start read at creation would give 5.
        t.Position = new Vector3(6f, 0f, 0f);
        engine.Step(3, 0.25f);
        Assert.Equal(0.5f, tween.Elapsed);
        Assert.Equal(8f, t.Position.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waits_until_the_tween_completes_or_is_killed(bool kill)
    {
        using var engine = new EngineFixture();
        var host = engine.Scene.Create("host").AddComponent<RoutineHost>();
        Tween tween = null!;
        float? resumedAt = null;
        IEnumerator Body()
        {
            // The assignment inside the yield hands the tween to the test, which can only kill it
            // after the first Step has run the routine this far.
            yield return tween = host.Transform.DoMoveX(3f, 0.5f);
            resumedAt = host.Transform.Position.X;
        }
        host.StartRoutine(Body());

        engine.Step(1, 0.25f);
        if (kill) tween.Kill();
        // Holds in both cases: Kill does not resume the routine on the spot, a later step does.
        Assert.Null(resumedAt);
        engine.Step(3, 0.25f);
        Assert.Equal(kill ? 3f * 0.75f : 3f, resumedAt); // killed half-way, where out-quad has covered three quarters
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_without_errors_or_callbacks()
    {
        using var engine = new EngineFixture();
        // Has to come after the engine, because LogCapture listens to the running engine's log and
        // would otherwise start an engine of its own.
        using var log = new LogCapture();
        var a = engine.Scene.Create("a").Transform;
        var b = engine.Scene.Create("b").Transform;
        int calls = 0;
        var single = a.DoMoveX(5f, 1f).OnComplete(() => calls++);
        var sequence = Tweens.Sequence().Append(b.DoMoveX(5f, 0.5f)).Append(b.DoScale(2f, 0.5f)).OnComplete(() => calls++);
        // At 0.5 s the single tween is halfway and the sequence is at the border between its two
        // steps. The eight steps after the destruction would be enough to complete both.
        engine.Step(2, 0.25f);

        a.GameObject.Destroy();
        b.GameObject.Destroy();
        engine.Step(8, 0.25f);
        Assert.Equal(0, calls);
        Assert.True(single.IsDone && !single.IsComplete);
        Assert.True(sequence.IsDone && !sequence.IsComplete);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void Kill_by_target_reaches_that_target_and_the_sequences_holding_it()
    {
        using var engine = new EngineFixture();
        var a = engine.Scene.Create("a").Transform;
        var b = engine.Scene.Create("b").Transform;
        var gauge = new Gauge();
        var move = a.DoMoveX(5f, 1f);
        var scale = a.DoScale(2f, 1f);
        var other = b.DoMoveX(5f, 1f);
        var nested = b.DoScale(2f, 1f);
        var sequence = Tweens.Sequence().Append(nested);
        var fill = gauge.DoFillAmount(0.6f, 1f);
        engine.Step(1, 0.25f);

        Tweens.Kill(a);
        // Completing on kill writes the end value at once, so the gauge reads 0.6 with no further
        // step.
        Tweens.Kill(gauge, complete: true);
        Assert.True(move.IsDone && scale.IsDone);
        Assert.True(other.IsPlaying && sequence.IsPlaying);
        Assert.True(fill.IsComplete);
        Assert.Equal(0.6f, gauge.FillAmount);

        Tweens.Kill(b);
        Assert.True(other.IsDone && sequence.IsDone && nested.IsDone);
    }

    [Fact]
    public void Unloading_the_scene_drops_its_tweens()
    {
        using var engine = new EngineFixture();
        var tween = engine.Scene.Create("a").Transform.DoMoveX(5f, 1f);
        engine.Host.LoadScene(0);
        engine.Step();
        Assert.True(tween.IsDone && !tween.IsComplete);
    }

    [Fact]
    public void A_completed_tween_restarts_from_the_start_it_first_read_and_a_killed_one_does_not()
    {
        using var engine = new EngineFixture();
        var t = engine.Scene.Create("bar").Transform;
        var punch = t.DoPunchScale(new Vector3(0.2f), 0.5f);
        engine.Step(40, 1f / 60f);
        Assert.True(punch.IsComplete);

        int completions = 0;
        // Added after the first run has ended, so that run is not counted. Of the two restarts
        // below, the first is cut short and only the second completes, which leaves one call.
        punch.OnComplete(() => completions++);
        Assert.True(punch.Restart());
        engine.Step(5, 1f / 60f);
        Assert.True(punch.IsPlaying);
        Assert.NotEqual(Vector3.One, t.LocalScale);
        // restarted halfway through a run, it still comes back to the rest scale
        Assert.True(punch.Restart());
        // Restarted while the scale is off its rest value: had the tween read its start anew here,
        // it would settle on that scale instead of one.
        engine.Step(40, 1f / 60f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(1, completions);

        punch.Restart();
        punch.Kill();
        Assert.False(punch.Restart());
        Assert.True(punch.IsDone && !punch.IsPlaying);
    }

    [Fact]
    public void The_frame_advance_allocates_nothing()
    {
        using var engine = new EngineFixture();
        var runner = Tweens.Runner;
        var t = engine.Scene.Create("a").Transform;
        var gauge = new Gauge();
        void StartAll()
        {
            t.DoMove(Vector3.One, 0.5f);
            t.DoMoveY(2f, 0.6f);
            t.DoLocalRotate(new Vector3(0f, 90f, 0f), 0.7f);
            t.DoPunchScale(new Vector3(0.2f), 0.8f);
            t.DoShakePosition(0.9f);
            t.DoShakeRotation(0.9f);
            gauge.DoFillAmount(1f, 1f).SetDelay(0.2f);
            Tweens.Sequence().Append(t.DoScale(2f, 0.3f)).AppendInterval(0.2f).Join(t.DoLocalMoveZ(1f, 0.4f));
        }

        // A warm-up round, so one-time allocations fall outside the measurement. Its 90 frames
        // last 1.5 s, longer than the slowest tween (0.2 s delay plus 1 s), so everything
        // finishes.
        StartAll();
        for (int frame = 0; frame < 90; frame++) runner.FrameStep(1f / 60f);
        StartAll();
        // Read after the second StartAll, since creating tweens may allocate. FrameStep is called
        // directly to leave the rest of the engine's frame out, and the counter covers this thread
        // only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 90; frame++) runner.FrameStep(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
