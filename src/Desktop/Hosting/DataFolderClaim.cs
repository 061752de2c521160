using System.Runtime.InteropServices;
using System.Text;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// One running copy's hold on its data folder: a lock file with the process id, locked by the operating system for
/// as long as the copy runs. A second copy on the same folder is refused rather than saving over the first one's
/// progress; a lock file left by a copy that died holds no lock and is taken over.
/// </summary>
internal sealed class DataFolderClaim : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "campkeeper.lock";

    readonly FileStream? lockFile;

    DataFolderClaim(FileStream? lockFile, string? whyUnlocked)
    {
        this.lockFile = lockFile;
        WhyUnlocked = whyUnlocked;
    }

    /// <summary>
    /// Makes sure <paramref name="folder"/> is a folder and claims it. A folder where the lock file cannot be made
    /// (read-only) is not claimed but still played on; such a copy writes nothing there, so two of them cannot collide.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be made, or another copy of the game runs on it.</exception>
    public static DataFolderClaim Claim(string folder)
    {
        try
        {
            folder = Path.GetFullPath(folder);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"the data folder {folder} cannot be used: {OneLine(e.Message)}");
        }

        string path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = OpenLocked(path);
        }
        catch (NotAFileException e)
        {
            // a link, a folder, a pipe or a device where the lock belongs cannot be trusted with it; it is not ours to remove
            throw new DataFolderException($"the data folder {folder} cannot be used: {e.Message}; remove it");
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            throw new DataFolderException($"the data folder {folder} is in use by another copy of the game (its process id is in {FileName}); " +
                                          "quit that one or start with another --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderClaim(null, OneLine(e.Message));
        }

        if (stream.CanWrite)
        {
            try
            {
                stream.SetLength(0);
                stream.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            }
            catch (IOException)
            {
                // a full disk: the lock holds without the id
            }
        }
        return new DataFolderClaim(stream, null);
    }

    // The lock is the operating system's, so it ends with the process, however that ends. A lock file that cannot be
    // written (read-only, not ours) is locked through a reading handle: the lock needs no write access.
    static FileStream OpenLocked(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // not shared: on Windows the sharing mode is the lock
            UnlinkedFile.OpenOrCreate(path).Dispose();
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        FileStream stream;
        try
        {
            stream = UnlinkedFile.OpenOrCreate(path);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException and not NotAFileException && File.Exists(path))
        {
            stream = UnlinkedFile.OpenForReading(path);
        }
        if (flock(stream.SafeFileHandle, LockExclusive | LockNoWait) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            stream.Dispose();
            throw new IOException($"{FileName} cannot be locked: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
        }
        return stream;
    }

    const int LockExclusive = 2, LockNoWait = 4;

    [DllImport("libc", SetLastError = true)]
    static extern int flock(SafeHandle fd, int operation);

    /// <summary>True when this copy holds the lock; false on a folder where the lock cannot be held.</summary>
    public bool Locked => lockFile != null;

    /// <summary>Why the lock is not held, or null when it is.</summary>
    public string? WhyUnlocked { get; }

    /// <summary>Lets the next copy start; the lock file stays, holding no lock.</summary>
    public void Dispose() => lockFile?.Dispose();

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    // The lock refused, as opposed to a folder that takes no files: "would block" from the lock call on Linux (11)
    // and macOS (35), a sharing violation on Windows.
    static bool HeldByAnother(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
