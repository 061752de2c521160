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
/// are started on first need and sleep between pieces. Work is handed out in chunks, and since each index stands
/// alone, the results are the same for any number of threads. The engine's thread works too and waits only for
/// chunks another thread has begun, never for a helper that has not woken yet. Handing out allocates nothing.
/// </summary>
internal sealed class WorkerPool : IDisposable
{
    // chunks per thread, so a thread that was slow to wake leaves its share to the others
    const int ChunksPerThread = 4;
    const long NextMask = 0xFFFF, CountMask = 0xFF;
    const int CountShift = 16, GenerationShift = 24;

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
    Exception? failure;
    volatile bool stopping;

    /// <summary>A pool of <paramref name="threads"/> threads in all, the engine's own included; 1 runs everything on it.</summary>
    public WorkerPool(int threads) => threadCount = Math.Max(1, threads);

    /// <summary>Threads the work is spread over, the engine's own included.</summary>
    public int ThreadCount => threadCount;

    /// <summary>Runs <paramref name="work"/> for indices 0 to <paramref name="total"/> - 1 and returns when all are done; no thread gets fewer than <paramref name="smallestShare"/>.</summary>
    public void For(int total, int smallestShare, IRangeWork work)
    {
        int helping = Math.Min(threadCount - 1, total / Math.Max(1, smallestShare) - 1);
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
        allDone.Reset();
        generation++;
        Interlocked.Exchange(ref claim, (generation << GenerationShift) | ((long)chunks << CountShift));
        wake.Release(helping);
        RunChunks();
        allDone.Wait();
        if (failure != null)
        {
            var error = failure;
            failure = null;
            ExceptionDispatchInfo.Throw(error);
        }
    }

    /// <summary>Lets the helper threads end.</summary>
    public void Dispose()
    {
        stopping = true;
        if (helpers.Length > 0) wake.Release(helpers.Length);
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
        while (true)
        {
            wake.Wait();
            if (stopping) return;
            RunChunks();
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
