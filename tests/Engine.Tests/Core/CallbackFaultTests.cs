/*
 * Checks that a callback which throws on each call is stopped after
 * CallbackFaults.RepeatsBeforeStop failures in a row, while other components keep running. One
 * component throws from the callback named by the test case and another counts its updates. The
 * test then compares both counts with the host's fault totals and with the captured log lines.
 */
namespace CampKeeper.Engine.Tests.Core;

public sealed class CallbackFaultTests
{
    sealed class Failing : Component
    {
        public string Callback { get; set; } = "";
        public int Calls;

        protected internal override void FixedUpdate() => Maybe(nameof(FixedUpdate));
        protected internal override void Update() => Maybe(nameof(Update));
        protected internal override void LateUpdate() => Maybe(nameof(LateUpdate));

        void Maybe(string callback)
        {
            // Only the chosen callback throws, so one component covers the three cases. The count
            // goes up before the throw, so failed calls are counted too.
            if (callback != Callback) return;
            Calls++;
            throw new InvalidOperationException("broken");
        }
    }

    sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Theory]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_callback_that_faults_every_frame_is_stopped_once_and_the_others_go_on(string callback)
    {
        Failing failing = null!;
        Counter counter = null!;
        using var engine = new EngineFixture(scene =>
        {
            failing = scene.Create("Broken").AddComponent<Failing>();
            failing.Callback = callback;
            counter = scene.Create("Healthy").AddComponent<Counter>();
        });
        engine.FaultsExpected = true;
        using var log = new LogCapture();

        // 0.02 s frames: one physics step each, so steps and frames fault alike
        engine.Step(3 * CallbackFaults.RepeatsBeforeStop, 0.02f);

        // With a limit of N the run lasts 3N frames: the failing callback is called N times and
        // then no more, while the healthy one reaches 3N.
        Assert.Equal(CallbackFaults.RepeatsBeforeStop, failing.Calls);
        Assert.Equal(3 * CallbackFaults.RepeatsBeforeStop, counter.Updates);
        Assert.Equal(CallbackFaults.RepeatsBeforeStop, engine.Host.Faults.Count);
        Assert.Equal(1, engine.Host.Faults.StoppedCount);
        // the first fault with its trace, then the stop; the faults between are only counted
        Assert.Collection(log.Lines,
            first => Assert.StartsWith($"[error] {callback} of Failing on 'Broken' failed: System.InvalidOperationException: broken", first.Line),
            stop => Assert.StartsWith($"[error] {callback} of Failing on 'Broken' failed {CallbackFaults.RepeatsBeforeStop} times in a row and is stopped", stop.Line));
    }
}
