/*
 * Runs ranges of indices through a WorkerPool of size 4 and counts the runs of each index with
 * Tally. A correct For leaves a count of exactly 1 everywhere once it returns, whether the helpers
 * were awake, asleep or told of the work by Expect.
 */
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
}
