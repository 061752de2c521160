using System.Reflection;

namespace CampKeeper.Engine.Tests.Threading;

public class WorkerPoolTests
{
    /// <summary>Counts how often each index ran; throws at one index when asked.</summary>
    sealed class Tally(int size) : IRangeWork
    {
        public readonly int[] Runs = new int[size];
        public int ThrowAt = -1;

        public void Run(int start, int end)
        {
            for (int i = start; i < end; i++)
            {
                // Pieces may run on several threads, so the increment is atomic; a plain one could
                // lose a double run. It comes before the throw, so the failing index is counted
                // too.
                Interlocked.Increment(ref Runs[i]);
                if (i == ThrowAt) throw new InvalidOperationException("chunk failed");
            }
        }
    }

    /// <summary>Does the same thing for every chunk it is given.</summary>
    sealed class EachChunk(Action action) : IRangeWork
    {
        public void Run(int start, int end) => action();
    }

    [Fact]
    public void Every_index_runs_once_in_pieces_handed_out_back_to_back_or_after_the_helpers_slept()
    {
        using var pool = new WorkerPool(4);
        // sizes below, at and far above the share, some expected ahead; the pause lets the helpers go to sleep
        int[] sizes = [1, 63, 64, 200, 1000, 5000, 130, 4096];
        for (int round = 0; round < 40; round++)
        {
            foreach (int size in sizes)
            {
                var tally = new Tally(size);
                if (round % 2 == 0) pool.Expect(size, 64);
                pool.For(size, 64, tally);
                Assert.All(tally.Runs, runs => Assert.Equal(1, runs));
            }
            // Pauses after rounds 9, 19, 29 and 39; the other rounds follow back to back.
            if (round % 10 == 9) Thread.Sleep(10);
        }
    }

    [Fact]
    public void A_failing_chunk_reaches_the_caller_after_the_others_finished_and_the_pool_keeps_working()
    {
        using var pool = new WorkerPool(4);
        var failing = new Tally(2000) { ThrowAt = 1500 };
        Assert.Throws<InvalidOperationException>(() => pool.For(2000, 64, failing));
        Assert.Equal(1, failing.Runs[0]);
        // The throw skips the rest of its piece, so index 1999 would stay at 0 if the pool dropped
        // the pieces after the one holding 1500.
        Assert.Equal(1, failing.Runs[^1]);

        var next = new Tally(2000);
        pool.For(2000, 64, next);
        Assert.All(next.Runs, runs => Assert.Equal(1, runs));
    }

    [Fact]
    public void A_piece_handed_out_while_another_runs_is_refused_and_the_pool_keeps_working()
    {
        using var pool = new WorkerPool(4);
        var small = new Tally(10);
        // from the work itself, on the calling thread (10 indices) or on helpers too (2000), and from another thread
        var fromWork = new EachChunk(() => pool.For(10, 64, small));
        var fromOtherThread = new EachChunk(() => Task.Run(() => pool.For(10, 64, small)).GetAwaiter().GetResult());
        foreach (var (size, work) in new[] { (10, fromWork), (2000, fromWork), (10, fromOtherThread) })
        {
            var error = Assert.Throws<InvalidOperationException>(() => pool.For(size, 64, work));
            Assert.Contains("one at a time", error.Message);
        }
        Assert.All(small.Runs, runs => Assert.Equal(0, runs));

        var next = new Tally(2000);
        pool.For(2000, 64, next);
        Assert.All(next.Runs, runs => Assert.Equal(1, runs));
    }

    [Fact]
    public void Dispose_ends_the_helpers_and_releases_the_wait_handles_even_straight_after_a_piece()
    {
        var fields = typeof(WorkerPool).GetFields(BindingFlags.Instance | BindingFlags.NonPublic);
        // many times, so a helper still on its way into a wait when the pool goes would meet a released handle
        for (int round = 0; round < 50; round++)
        {
            var pool = new WorkerPool(4);
            pool.For(2000, 64, new Tally(2000));
            pool.Dispose();
            var values = fields.Select(field => field.GetValue(pool)).ToList();
            Assert.All(values.OfType<Thread[]>().Single(), helper => Assert.False(helper.IsAlive));
            Assert.Throws<ObjectDisposedException>(() => values.OfType<SemaphoreSlim>().Single().Wait(0));
            Assert.Throws<ObjectDisposedException>(() => values.OfType<ManualResetEventSlim>().Single().Wait(0));

            // a piece handed out afterwards runs in full on the caller's thread, and a second Dispose does nothing
            var after = new Tally(2000);
            pool.For(2000, 64, after);
            Assert.All(after.Runs, runs => Assert.Equal(1, runs));
            pool.Dispose();
        }
    }
}
