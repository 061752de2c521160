using System.Runtime.InteropServices;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a quit request that the main loop picks up, so the game's quit
/// handling runs on the main thread. A second signal while quitting ends the process the usual way.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration interrupt;
    readonly PosixSignalRegistration terminate;
    volatile bool requested;

    /// <summary>Starts listening for SIGINT and SIGTERM.</summary>
    public QuitSignal()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    /// <summary>True once a quit was asked for by a signal or by <see cref="Request"/>.</summary>
    public bool Requested => requested;

    /// <summary>Asks the main loop to quit.</summary>
    public void Request() => requested = true;

    /// <summary>Stops listening; signals terminate the process again.</summary>
    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !requested;
        requested = true;
    }
}
