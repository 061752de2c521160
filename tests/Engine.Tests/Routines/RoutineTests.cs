/*
 * Checks when routines and posted work run within a frame, what a routine can wait for, and what
 * ends it. Setup gives an engine with one Host component, whose Update writes to the same list as
 * the routine bodies, so the list shows the order of events. Tests start routines on that host,
 * advance time with Step and then look at the list, a tick counter or the routine's handle.
 */
using System.Collections;

namespace CampKeeper.Engine.Tests.Routines;

public class RoutineTests
{
    sealed class Host : Component
    {
        /// <summary>
        /// Shared by Update and the routine bodies; its order is what several tests assert.
        /// </summary>
        public readonly List<string> Log = new();
        protected internal override void Update() => Log.Add("Update");
    }

    static (EngineFixture engine, Host host) Setup()
    {
        Host host = null!;
        var engine = new EngineFixture(scene => host = scene.Create("host").AddComponent<Host>());
        return (engine, host);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_after_the_updates()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        IEnumerator Body()
        {
            host.Log.Add("first");
            yield return null;
            host.Log.Add("second");
        }
        host.StartRoutine(Body());
        // No step has run yet, so the entry can only come from StartRoutine itself running the
        // body up to its first yield.
        Assert.Equal(["first"], host.Log);
        engine.Step();
        Assert.Equal(["first", "Update", "second"], host.Log);
    }

    [Fact]
    public void Waits_for_game_seconds_conditions_and_nested_routines()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        bool flag = false;
        IEnumerator Inner()
        {
            yield return new WaitSeconds(0.5f);
            host.Log.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            yield return new WaitUntil(() => flag);
            host.Log.Add("outer done");
        }
        var routine = host.StartRoutine(Outer());
        // 29 frames make 0.483 s, just short of the 0.5 s wait; two more make 0.517 s. The spare
        // frame keeps rounding of the summed time from deciding the test.
        engine.Step(29, 1f / 60f);
        Assert.DoesNotContain("inner done", host.Log);
        engine.Step(2, 1f / 60f);
        Assert.Contains("inner done", host.Log);
        // The inner routine is done but the flag is still false, so the outer one must stay
        // waiting however many frames pass.
        engine.Step(10);
        Assert.True(routine.IsRunning);
        flag = true;
        engine.Step();
        Assert.Equal("outer done", host.Log[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        IEnumerator Slow() { yield return new WaitSeconds(0.1f); }
        IEnumerator Waiter(Routine other) { yield return other; host.Log.Add("after other"); }
        // Slow has to be started first, because the waiter yields its handle. Ten frames are 0.167
        // s, enough for the 0.1 s wait and the resumption after it.
        var slow = host.StartRoutine(Slow());
        host.StartRoutine(Waiter(slow));
        engine.Step(10);
        Assert.Contains("after other", host.Log);
    }

    [Fact]
    public void Routines_stop_one_at_a_time_all_at_once_and_with_their_host()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        int ticks = 0;
        // Counts once when started and once per resumption, so a routine stopped before the next
        // step adds exactly one.
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }

        var one = host.StartRoutine(Tick());
        host.StopRoutine(one);
        engine.Step();
        Assert.Equal(1, ticks);

        host.StartRoutine(Tick());
        host.StartRoutine(Tick());
        host.StopAllRoutines();
        engine.Step();
        // One tick from the first routine plus one from the start of each of these two; none was
        // resumed.
        Assert.Equal(3, ticks);

        host.StartRoutine(Tick());
        host.GameObject.SetActive(false);
        engine.Step();
        // Switching the object back on does not revive the routine. The count rises from 3 to 4 by
        // the start alone.
        host.GameObject.SetActive(true);
        engine.Step();
        Assert.Equal(4, ticks);

        host.StartRoutine(Tick());
        host.GameObject.Destroy();
        engine.Step();
        // Again only the start counts, 4 + 1, since the destroyed host takes its routine along.
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void Posted_work_runs_after_the_updates_and_work_posted_meanwhile_waits_a_frame()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        MainThread.Post(() =>
        {
            host.Log.Add("posted");
            // Posted while the posted work is being run, so it is left for the next frame. Work
            // that keeps posting itself therefore cannot hold up a frame.
            MainThread.Post(() => host.Log.Add("posted later"));
        });
        engine.Step();
        Assert.Equal(["Update", "posted"], host.Log);
        engine.Step();
        Assert.Equal(["Update", "posted", "Update", "posted later"], host.Log);
    }

    [Fact]
    public void An_error_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        engine.FaultsExpected = true;
        // The yield comes first so that the throw happens inside a step and not in the call to
        // StartRoutine.
        IEnumerator Broken() { yield return null; throw new InvalidOperationException("boom"); }
        var broken = host.StartRoutine(Broken());
        engine.Step(2);
        Assert.True(broken.IsDone);
        // Both frames ran their Update, so the fault ended the routine but neither the host nor
        // the step.
        Assert.Equal(2, host.Log.Count(l => l == "Update"));
    }
}
