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
/// are started on first need and wait between frames. Work is handed out in chunks, and since each index stands
/// alone, the results are the same for any number of threads. Handing out allocates nothing.
/// </summary>
internal sealed class WorkerPool : IDisposable
{
    // chunks per thread, so a thread that was slow to wake leaves its share to the others
    const int ChunksPerThread = 4;

    readonly int threadCount;
    readonly SemaphoreSlim wake = new(0);
    readonly ManualResetEventSlim helpersDone = new(false);
    Thread[] helpers = [];
    IRangeWork work;
    int count, chunkSize, chunkCount, nextChunk, helpersBusy;
    Exception failure;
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
        this.work = work;
        count = total;
        chunkCount = (helping + 1) * ChunksPerThread;
        chunkSize = (total + chunkCount - 1) / chunkCount;
        nextChunk = 0;
        helpersBusy = helping;
        helpersDone.Reset();
        wake.Release(helping);
        RunChunks();
        // every woken helper checks in, so none can wake late into the next piece of work
        helpersDone.Wait();
        this.work = null;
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
            if (Interlocked.Decrement(ref helpersBusy) == 0) helpersDone.Set();
        }
    }

    void RunChunks()
    {
        int chunk;
        while ((chunk = Interlocked.Increment(ref nextChunk) - 1) < chunkCount)
        {
            int start = chunk * chunkSize;
            if (start >= count) continue;
            try { work.Run(start, Math.Min(count, start + chunkSize)); }
            catch (Exception e) { Interlocked.CompareExchange(ref failure, e, null); }
        }
    }
}
