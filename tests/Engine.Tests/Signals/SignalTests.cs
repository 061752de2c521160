/*
 * Checks the signals handed out by SignalHub: one instance per signal class, listeners called in
 * order with the payload, and a listener list that may change while a dispatch is running. Tests
 * get a signal from the hub, add listeners that write to the calls list, dispatch, and compare the
 * list with the expected order. The test runner makes a new instance of the class for each test,
 * so the engine and the list start fresh.
 */
namespace CampKeeper.Engine.Tests;

public sealed class SignalTests : IDisposable
{
    /// <summary>
    /// The class is the key under which the hub keeps a signal, so each kind of signal needs its
    /// own, even with an empty body.
    /// </summary>
    private sealed class WaveSignal : Signal<bool>;

    private sealed class PingSignal : Signal;

    private sealed class EffectSignal : Signal<string, int, float>;

    private readonly EngineFixture engine = new();
    private readonly List<string> calls = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Hub_keeps_one_signal_per_class_until_cleared()
    {
        var wave = SignalHub.Get<WaveSignal>();
        wave.AddListener(started => calls.Add("wave"));

        Assert.Same(wave, SignalHub.Get<WaveSignal>());

        SignalHub.Clear();
        var fresh = SignalHub.Get<WaveSignal>();
        // Dispatched on the new instance, so an empty list shows that the old listener was not
        // carried over by the clear.
        fresh.Dispatch(true);

        Assert.NotSame(wave, fresh);
        Assert.Empty(calls);
    }

    [Fact]
    public void Listeners_run_in_the_order_added_with_the_payload()
    {
        var effect = SignalHub.Get<EffectSignal>();
        // With no listeners a dispatch does nothing, and its payload is not kept for those added
        // afterwards.
        effect.Dispatch("nobody listens", 0, 0f);
        effect.AddListener((name, kind, size) => calls.Add($"a:{name}:{kind}:{size}"));
        effect.AddListener((name, kind, size) => calls.Add($"b:{name}"));
        effect.AddListener((name, kind, size) => calls.Add($"c:{kind}"));

        effect.Dispatch("shot", 2, 0.5f);

        Assert.Equal(["a:shot:2:0.5", "b:shot", "c:2"], calls);
    }

    [Fact]
    public void Removing_a_listener_takes_effect_at_once_even_mid_dispatch()
    {
        var ping = SignalHub.Get<PingSignal>();
        Action second = () => calls.Add("second");
        // Declared before it is assigned so that the lambda can name itself in RemoveListener.
        Action first = null!;
        first = () =>
        {
            calls.Add("first");
            ping.RemoveListener(first);
            ping.RemoveListener(second);
        };
        ping.AddListener(first);
        ping.AddListener(second);
        ping.AddListener(() => calls.Add("third"));

        ping.Dispatch();
        ping.Dispatch();

        // In the first dispatch "first" removes itself and "second", which is then not called,
        // while "third" still gets its turn and is not skipped by the shortened list. The second
        // dispatch reaches "third" only.
        Assert.Equal(["first", "third", "third"], calls);
    }

    [Fact]
    public void A_listener_added_mid_dispatch_waits_for_the_next_dispatch()
    {
        var ping = SignalHub.Get<PingSignal>();
        bool added = false;
        ping.AddListener(() =>
        {
            calls.Add("adder");
            // Without this guard the second dispatch would add another late listener.
            if (added)
                return;
            added = true;
            ping.AddListener(() => calls.Add("late"));
        });

        ping.Dispatch();
        ping.Dispatch();

        Assert.Equal(["adder", "adder", "late"], calls);
    }

    [Fact]
    public void A_nested_dispatch_sees_removals_and_the_list_stays_sound_afterwards()
    {
        var wave = SignalHub.Get<WaveSignal>();
        Action<bool> victim = started => calls.Add($"victim:{started}");
        wave.AddListener(started =>
        {
            calls.Add($"outer:{started}");
            // Starts a second dispatch of the same signal while the first is still at its first
            // listener.
            if (started)
                wave.Dispatch(false);
        });
        wave.AddListener(started =>
        {
            if (!started)
                wave.RemoveListener(victim);
        });
        wave.AddListener(victim);

        wave.Dispatch(true);
        calls.Add("|");
        wave.Dispatch(false);

        // The nested dispatch logs outer:False and its second listener removes the victim before
        // its turn. Back in the outer dispatch the victim is gone as well, and the dispatch after
        // the bar finds the remaining listeners in order.
        Assert.Equal(["outer:True", "outer:False", "|", "outer:False"], calls);
    }

    [Fact]
    public void Dispatch_allocates_nothing_once_warm()
    {
        var wave = SignalHub.Get<WaveSignal>();
        int count = 0;
        wave.AddListener(started => count++);
        wave.AddListener(started => count++);
        // The first dispatch may allocate, for instance through compilation, so it runs before the
        // measurement.
        wave.Dispatch(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            wave.Dispatch(i % 2 == 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 1001 dispatches, the warming one included, times two listeners.
        Assert.Equal(2002, count);
    }
}
