using System.Runtime.InteropServices;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Notices the window destroyed from outside (a window manager that crashed, a remote desktop closed, another program
/// destroying it). Under X the next drawing into the lost window raises an X error, and the X library's own handler
/// ends the process on the spot, without the quit handling and its save. This handler takes its place and only notes
/// the loss; the loop then quits as on a close request. A connection to the window server that breaks (the server
/// gone, the game's client killed) cannot be gone on from: the quit handling runs there and then, and the game exits.
/// Other platforms tell a lost window as a close request already.
/// </summary>
internal static unsafe class WindowLoss
{
    static volatile bool lost;
    static int errorCode;
    static Action? connectionLost;

    /// <summary>True once the window server reported an error about the window: it is gone, or no longer ours to draw in.</summary>
    public static bool Lost => lost;

    /// <summary>
    /// Takes over the X library's error handlers; call once the window is open. <paramref name="onConnectionLost"/> runs
    /// the quit handling when the connection breaks, before the game exits. Nothing happens off X.
    /// </summary>
    public static void Watch(Action onConnectionLost)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        // the library the window's own code loaded: its handlers are one pair for the whole process
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setError)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setIOError)) return;
        connectionLost = onConnectionLost;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr>)setError)(&OnError);
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)setIOError)(&OnConnectionLost);
    }

    /// <summary>Says once why the game quits; false while the window is still there.</summary>
    public static bool Report()
    {
        if (!lost) return false;
        Log.Warning($"The window was lost (the window server reported X error {errorCode}): saving and quitting");
        return true;
    }

    // Called by the X library with the error event. Its first error is kept; returning goes on without ending the
    // process. The error code sits after the event's type, display, resource id and serial: byte 32 on 64-bit systems.
    [UnmanagedCallersOnly]
    static int OnError(IntPtr display, IntPtr errorEvent)
    {
        if (!lost) errorCode = Marshal.ReadByte(errorEvent, 4 * IntPtr.Size);
        lost = true;
        return 0;
    }

    // The X library ends the process once this returns, so it does not: the camp is saved here, and the game exits.
    [UnmanagedCallersOnly]
    static int OnConnectionLost(IntPtr display)
    {
        lost = true;
        Log.Warning("The connection to the window server was lost: saving and quitting");
        try
        {
            connectionLost?.Invoke();
        }
        finally
        {
            Environment.Exit(0);
        }
        return 0;
    }
}
