using System.Runtime.InteropServices;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Turns Ctrl+C, SIGTERM and SIGHUP (the terminal closed) into a quit request that the main loop picks up, so the
/// game's quit handling runs on the main thread. Every signal is absorbed while this listens, a second one during
/// the quit handling too: the process ends once that handling is done, never half-way through it.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;

    /// <summary>Starts listening for SIGINT, SIGTERM and SIGHUP.</summary>
    public QuitSignal()
    {
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, Absorb))];
    }

    /// <summary>True once a quit was asked for by a signal or by <see cref="Request"/>.</summary>
    public bool Requested => requested;

    /// <summary>Asks the main loop to quit.</summary>
    public void Request() => requested = true;

    /// <summary>Stops listening; signals terminate the process again.</summary>
    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    /// <summary>Takes a signal as a quit request and keeps it from ending the process.</summary>
    internal void Absorb(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
