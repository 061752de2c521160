using System.Runtime.InteropServices;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Saves the camp when the window is lost from outside under X: destroyed by another program or a window manager
/// that crashed, or the connection to the X server cut (the server gone, the game's client killed). The X library's
/// own handlers end the process on the first error about the lost window, without the quit handling; these take their
/// place and run the quit handling there and then, as a close request would, before the game exits. Nothing more is
/// drawn or asked of the window server: a drawing into a window that is gone can take the graphics driver down with it.
/// Other platforms tell a lost window as a close request already.
/// </summary>
internal static unsafe class WindowLoss
{
    // X's error codes for a window or drawable that does not exist
    const int BadWindow = 3, BadDrawable = 9;

    static Action? runQuitHandling;
    static bool quitting;

    /// <summary>Takes over the X library's error handlers; call once the window is open. Nothing happens off X.</summary>
    /// <param name="quitHandling">Runs the game's quit handling (the camp is saved there) before the game exits.</param>
    public static void Watch(Action quitHandling)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        // the library the window's own code loaded: its handlers are one pair for the whole process
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setError)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setIOError)) return;
        runQuitHandling = quitHandling;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr>)setError)(&OnError);
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)setIOError)(&OnConnectionLost);
    }

    // The error code sits after the event's type, display, resource id and serial: byte 32 on 64-bit systems. Any
    // error that reaches here would have ended the process; one about a window that is gone is the window's loss.
    [UnmanagedCallersOnly]
    static int OnError(IntPtr display, IntPtr errorEvent)
    {
        int code = Marshal.ReadByte(errorEvent, 4 * IntPtr.Size);
        bool windowGone = code is BadWindow or BadDrawable;
        Quit(windowGone ? $"The window was lost (X error {code}): saving and quitting" : $"The window server reported X error {code}: saving and quitting",
            windowGone ? 0 : 1);
        return 0;
    }

    [UnmanagedCallersOnly]
    static int OnConnectionLost(IntPtr display)
    {
        Quit("The connection to the window server was lost: saving and quitting", 0);
        return 0;
    }

    // the quit handling speaks to no window server, so an error during it can only come from elsewhere: it is let be
    static void Quit(string why, int exitCode)
    {
        if (quitting) return;
        quitting = true;
        Log.Warning(why);
        try
        {
            runQuitHandling?.Invoke();
        }
        finally
        {
            Environment.Exit(exitCode);
        }
    }
}
