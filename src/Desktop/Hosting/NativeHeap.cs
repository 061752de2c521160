using System.Runtime.InteropServices;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Tells the C library's allocator to keep freed memory for reuse. A software GL driver takes and frees large vertex
/// buffers on every draw; by default each one is mapped fresh from the kernel and page-faulted in again, which costs
/// a crowded frame a fifth of its processor time. Only the GNU C library on Linux is tuned; elsewhere nothing changes.
/// </summary>
internal static class NativeHeap
{
    // mallopt parameters of the GNU C library
    const int TrimThreshold = -1, TopPad = -2, MapThreshold = -3;

    /// <summary>Raises the allocator's thresholds for mapping and for giving memory back; safe to call once at start.</summary>
    public static unsafe void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var export)) return;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        // the largest mapping threshold the library accepts on 64-bit systems
        mallopt(MapThreshold, 32 << 20);
        mallopt(TrimThreshold, 256 << 20);
        mallopt(TopPad, 16 << 20);
    }
}
