using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace CampKeeper.Engine;

/// <summary>
/// Opens the game's own files (the lock, the log, analytics) without following a symbolic link in their place: a
/// link planted in the data folder must not make the game cut down or append to a file elsewhere. A link, a folder,
/// a pipe or a device at the name is refused with a <see cref="NotAFileException"/>; nothing is truncated on opening.
/// </summary>
public static class UnlinkedFile
{
    /// <summary>Opens the file at <paramref name="path"/> for reading and writing, creating it when missing.</summary>
    public static FileStream OpenOrCreate(string path) => Open(path, writable: true);

    /// <summary>Opens an existing file for reading only (a lock can be held on a file that is not writable).</summary>
    public static FileStream OpenForReading(string path) => Open(path, writable: false);

    static FileStream Open(string path, bool writable)
    {
        FileStream stream = OperatingSystem.IsWindows() ? OpenChecked(path, writable) : OpenNoFollow(path, writable);
        // a pipe or a device cannot be seeked; opening one never waits, as it is opened without blocking
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotAFileException($"{Path.GetFileName(path)} is not a regular file");
        }
        return stream;
    }

    static FileStream OpenNoFollow(string path, bool writable)
    {
        var flags = Flags.ForThisPlatform;
        int mode = (writable ? flags.ReadWrite | flags.Create : 0) | flags.NoFollow | flags.CloseOnExec | flags.NonBlocking;
        int fd = open(path, mode, Convert.ToInt32("644", 8));
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string name = Path.GetFileName(path);
            if (errno == flags.LinkLoop) throw new NotAFileException($"{name} is a symbolic link");
            if (errno == IsADirectory) throw new NotAFileException($"{name} is not a regular file (a folder is in its place)");
            string message = $"{name}: {Marshal.GetPInvokeErrorMessage(errno)}";
            if (errno is AccessDenied or NotPermitted) throw new UnauthorizedAccessException(message);
            throw new IOException(message, errno);
        }
        // blocking again, as the streams expect; the open alone had to be spared a wait for a pipe's other end
        _ = fcntl(fd, SetStatusFlags, fcntl(fd, GetStatusFlags, 0) & ~flags.NonBlocking);
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), writable ? FileAccess.ReadWrite : FileAccess.Read, bufferSize: 0);
    }

    // No open-without-following on Windows: a reparse point at the name is refused before opening.
    static FileStream OpenChecked(string path, bool writable)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.LinkTarget != null) throw new NotAFileException($"{Path.GetFileName(path)} is a symbolic link");
        if (Directory.Exists(path)) throw new NotAFileException($"{Path.GetFileName(path)} is not a regular file (a folder is in its place)");
        return writable
            ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    const int NotPermitted = 1, AccessDenied = 13, IsADirectory = 21;
    const int GetStatusFlags = 3, SetStatusFlags = 4;

    /// <summary>The open flags and error number that differ between the C libraries: macOS, Linux on ARM, Linux elsewhere.</summary>
    readonly record struct Flags(int ReadWrite, int Create, int NoFollow, int CloseOnExec, int NonBlocking, int LinkLoop)
    {
        public static Flags ForThisPlatform =>
            OperatingSystem.IsMacOS()
                ? new Flags(2, 0x200, 0x100, 0x1000000, 0x4, 62)
                : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm
                    ? new Flags(2, 0x40, 0x8000, 0x80000, 0x800, 40)
                    : new Flags(2, 0x40, 0x20000, 0x80000, 0x800, 40);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int fd, int command, int argument);
}
