using System.Runtime.InteropServices;

namespace CampKeeper.Engine;

/// <summary>
/// Flushes a folder's entries to the disk, so that a rename into it survives a power loss: a flushed file renamed over
/// another is otherwise only a change in the kernel's memory, and the old name may come back after the crash. Only
/// Unix keeps folder entries this way; elsewhere a rename is written through by the file system itself.
/// </summary>
internal static class FolderFlush
{
    // O_RDONLY, the same number on every Unix; a folder opens with it like a file
    const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folder"/>; a folder that cannot be opened or flushed throws.</summary>
    /// <exception cref="IOException">The folder's entries could not be flushed.</exception>
    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        int handle = open(folder, ReadOnly);
        if (handle < 0) throw new IOException($"the folder {folder} cannot be opened to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (fsync(handle) != 0) throw new IOException($"the folder {folder} could not be flushed (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = close(handle);
        }
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int close(int handle);
}
