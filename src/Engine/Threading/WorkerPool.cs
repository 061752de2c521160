using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace CampKeeper.Engine;

/// <summary>A piece of frame work split by index: every index's result depends on nothing another index writes.</summary>
internal interface IRangeWork
{
    /// <summary>Does the work for the indices from <paramref name="start"/> up to, not including, <paramref name="end"/>.</summary>
    void Run(int start, int end);
}

/// <summary>
/// Spreads one piece of <see cref="IRangeWork"/> at a time over the engine's thread and a few helper threads, which
/// are started on first need. Work is handed out in chunks, and since each index stands alone, the results are the
/// same for any number of threads. The engine's thread works too and waits only for chunks another thread has begun,
/// never for a helper that has not woken yet. Handing out allocates nothing.
/// A frame hands out several pieces close together, so a helper that finished one watches for the next for a short
/// while before it sleeps: only a helper that went to sleep costs the engine's thread a wake.
/// </summary>
internal sealed class WorkerPool : IDisposable
{
    // chunks per thread, so a thread that was slow to wake leaves its share to the others
    const int ChunksPerThread = 4;
    const long NextMask = 0xFFFF, CountMask = 0xFF;
    const int CountShift = 16, GenerationShift = 24;
    // how long an idle helper watches for the next piece before it sleeps: longer than the gaps between a busy
    // frame's pieces (waking a sleeping thread takes tens of microseconds), far shorter than a frame
    static readonly long WatchTicks = Stopwatch.Frequency / 500;
    // the engine's thread waits this long at most for chunks begun by others before it sleeps
    static readonly long WaitTicks = Stopwatch.Frequency / 5000;
    // a watching helper lets other threads of the machine run every so many spins
    const int SpinsPerYield = 16;

    readonly int threadCount;
    readonly SemaphoreSlim wake = new(0);
    readonly ManualResetEventSlim allDone = new(false);
    Thread[] helpers = [];
    IRangeWork? work;
    int count, chunkSize, chunksLeft;
    // the piece's number, its chunk count and the next chunk to hand out, changed in one step: a helper that wakes
    // late cannot take a chunk of a later piece for one of the piece it was woken for
    long claim;
    long generation;
    // helpers asleep on wake, or about to be, less the wakes already given to them
    int sleepers;
    Exception? failure;
    volatile bool stopping, expecting;
    // 1 while For runs: a chunk or another thread that hands out a piece meanwhile would take over its fields
    int handingOut;

    /// <summary>A pool of <paramref name="threads"/> threads in all, the engine's own included; 1 runs everything on it.</summary>
    public WorkerPool(int threads) => threadCount = Math.Max(1, threads);

    /// <summary>Threads the work is spread over, the engine's own included.</summary>
    public int ThreadCount => threadCount;

    /// <summary>
    /// Wakes the helpers ahead of a piece of <paramref name="total"/> indices the caller will hand out soon, after some
    /// work of its own, so they are watching when it comes instead of waking with it.
    /// </summary>
    public void Expect(int total, int smallestShare)
    {
        if (Helping(total, smallestShare) <= 0 || stopping) return;
        StartHelpers();
        expecting = true;
        WakeOneIfAllAsleep();
    }

    /// <summary>
    /// Runs <paramref name="work"/> for indices 0 to <paramref name="total"/> - 1 and returns when all are done; no
    /// thread gets fewer than <paramref name="smallestShare"/>. One piece runs at a time: a call made while another
    /// runs, from its work or from another thread, throws.
    /// </summary>
    public void For(int total, int smallestShare, IRangeWork work)
    {
        if (Interlocked.Exchange(ref handingOut, 1) != 0)
            throw new InvalidOperationException("WorkerPool.For was called while a piece was still running; pieces run one at a time.");
        try
        {
            HandOut(total, smallestShare, work);
        }
        finally
        {
            Volatile.Write(ref handingOut, 0);
        }
    }

    /// <summary>Lets the helper threads end, waits until they have, and releases the wait handles; pieces handed out later run on the caller's thread.</summary>
    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        if (helpers.Length > 0) wake.Release(helpers.Length);
        // a helper may be on its way into a wait still: the handles go once no helper can touch them
        foreach (var helper in helpers) helper.Join();
        wake.Dispose();
        allDone.Dispose();
    }

    void HandOut(int total, int smallestShare, IRangeWork work)
    {
        int helping = Helping(total, smallestShare);
        if (helping <= 0 || stopping)
        {
            work.Run(0, total);
            return;
        }
        StartHelpers();
        int chunks = (int)Math.Min(CountMask, (helping + 1) * ChunksPerThread);
        this.work = work;
        count = total;
        chunkSize = (total + chunks - 1) / chunks;
        chunksLeft = chunks;
        generation++;
        expecting = false;
        // a full fence: a helper either sees the piece or has counted itself asleep before this reads sleepers
        Interlocked.Exchange(ref claim, (generation << GenerationShift) | ((long)chunks << CountShift));
        WakeOneIfAllAsleep();
        RunChunks();
        WaitForChunksBegun();
        if (failure != null)
        {
            var error = failure;
            failure = null;
            ExceptionDispatchInfo.Throw(error);
        }
    }

    void StartHelpers()
    {
        if (helpers.Length > 0) return;
        helpers = new Thread[threadCount - 1];
        for (int i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(HelperLoop) { IsBackground = true, Name = "Engine worker " + (i + 1) };
            helpers[i].Start();
        }
    }

    void HelperLoop()
    {
        while (!stopping)
        {
            if (!WatchForPiece())
            {
                Interlocked.Increment(ref sleepers);
                // a piece handed out just before the count went up found nobody to wake: take it on unwoken
                if (!HasChunks() || TakeSleepers(1) == 0)
                {
                    wake.Wait();
                    if (stopping) return;
                }
            }
            if (expecting || HasChunks()) WakeSleepers(2);
            RunChunks();
        }
    }

    int Helping(int total, int smallestShare) => Math.Min(threadCount - 1, total / Math.Max(1, smallestShare) - 1);

    /// <summary>
    /// Waking a thread takes the waker a while, so the engine's thread wakes one helper at most, and only when none is
    /// awake to see the work: each helper that finds work or is told of some coming wakes two more.
    /// </summary>
    void WakeOneIfAllAsleep()
    {
        if (Volatile.Read(ref sleepers) >= helpers.Length) WakeSleepers(1);
    }

    void WakeSleepers(int most)
    {
        int woken = TakeSleepers(most);
        if (woken > 0) wake.Release(woken);
    }

    /// <summary>Up to <paramref name="most"/> of the helpers counted asleep, no longer counted; how many.</summary>
    int TakeSleepers(int most)
    {
        while (true)
        {
            int asleep = Volatile.Read(ref sleepers);
            int taken = Math.Min(asleep, most);
            if (taken == 0 || Interlocked.CompareExchange(ref sleepers, asleep - taken, asleep) == asleep) return taken;
        }
    }

    /// <summary>Spins until a piece has chunks to hand out (true) or the watch is over (false).</summary>
    bool WatchForPiece()
    {
        long until = Stopwatch.GetTimestamp() + WatchTicks;
        for (int spins = 1; !HasChunks(); spins++)
        {
            if (expecting) WakeSleepers(2);
            if (stopping || Stopwatch.GetTimestamp() > until) return false;
            if (spins % SpinsPerYield == 0) Thread.Yield();
            else Thread.SpinWait(20);
        }
        return true;
    }

    bool HasChunks()
    {
        long state = Volatile.Read(ref claim);
        return (state & NextMask) < ((state >> CountShift) & CountMask);
    }

    /// <summary>The chunks left are ones other threads are running, which end soon: spin, then sleep if they do not.</summary>
    void WaitForChunksBegun()
    {
        long until = Stopwatch.GetTimestamp() + WaitTicks;
        while (Volatile.Read(ref chunksLeft) > 0)
        {
            if (Stopwatch.GetTimestamp() > until)
            {
                SleepUntilDone();
                return;
            }
            Thread.SpinWait(10);
        }
    }

    void SleepUntilDone()
    {
        // the last chunk of an earlier piece may set the event late, after that piece was seen done by spinning:
        // clear it and look again, so only this piece's last chunk can end the sleep
        while (true)
        {
            allDone.Reset();
            if (Volatile.Read(ref chunksLeft) == 0) return;
            allDone.Wait();
        }
    }

    void RunChunks()
    {
        while (true)
        {
            long state = Volatile.Read(ref claim);
            int chunk = (int)(state & NextMask), chunks = (int)((state >> CountShift) & CountMask);
            if (chunk >= chunks) return;
            if (Interlocked.CompareExchange(ref claim, state + 1, state) != state) continue;
            // the piece cannot end while this chunk is unfinished, so its fields hold still
            int start = chunk * chunkSize;
            try
            {
                if (start < count) work!.Run(start, Math.Min(count, start + chunkSize));
            }
            catch (Exception e) { Interlocked.CompareExchange(ref failure, e, null); }
            if (Interlocked.Decrement(ref chunksLeft) == 0) allDone.Set();
        }
    }
}
