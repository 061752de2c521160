namespace CampKeeper.Engine;

/// <summary>How an engine is set up: its random seed, its data folder, the disk under it and whether the log echoes to the console.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the engine's random numbers; one seed makes a run repeatable.</summary>
    public int Seed { get; init; }

    /// <summary>Folder for the preference store, the log and anything else the game writes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The disk to use; the real one when null (tests pass one that fails on purpose).</summary>
    public IFileSystem? Files { get; init; }

    /// <summary>Whether log lines also go to the console.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>
    /// Threads the engine spreads its heavy per-agent work over, its own included (1 keeps everything on it).
    /// The results are the same for any number.
    /// </summary>
    public int WorkerThreads { get; init; } = DefaultWorkerThreads;

    /// <summary>The machine's cores less one, at most eight.</summary>
    public static int DefaultWorkerThreads => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);
}
