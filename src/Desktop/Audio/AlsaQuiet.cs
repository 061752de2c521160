using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CampKeeper.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library from writing its own error lines to the terminal while the audio device is looked
/// for (a machine without a sound card prints a dozen); whether a device opened is told once in our log instead.
/// </summary>
internal static unsafe class AlsaQuiet
{
    /// <summary>Gives the sound library a handler that drops its messages; does nothing where it is not loaded.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Drop);
    }

    // the library's handler also takes a printf list after the format; it is left unread
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
