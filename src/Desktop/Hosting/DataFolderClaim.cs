using System.Text;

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

    DataFolderClaim(FileStream? lockFile) => this.lockFile = lockFile;

    /// <summary>
    /// Makes sure <paramref name="folder"/> is a folder and claims it. A folder that takes no files (read-only, full)
    /// is not claimed but still played on: nothing can be saved there to collide.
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
            // not shared: the lock is the operating system's, so it ends with the process, however that ends;
            // unbuffered, so a full disk fails the id's write here and not again when the lock is let go
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderClaim(null);
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            throw new DataFolderException($"the data folder {folder} is in use by another copy of the game (its process id is in {FileName}); " +
                                          "quit that one or start with another --data-dir");
        }
        catch (IOException)
        {
            return new DataFolderClaim(null);
        }

        if (!stream.CanSeek)
        {
            // a pipe or a device where the lock belongs cannot hold a lock; it is not ours to remove
            stream.Dispose();
            throw new DataFolderException($"the data folder {folder} cannot be used: its {FileName} is not a regular file; remove it");
        }

        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        }
        catch (IOException)
        {
            // a full disk: the lock holds without the id
        }
        return new DataFolderClaim(stream);
    }

    /// <summary>True when this copy holds the lock; false on a folder that takes no files.</summary>
    public bool Locked => lockFile != null;

    /// <summary>Lets the next copy start; the lock file stays, holding no lock.</summary>
    public void Dispose() => lockFile?.Dispose();

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    // The lock refused, as opposed to a folder that takes no files: "would block" from the lock call on Linux (11)
    // and macOS (35), a sharing violation on Windows.
    static bool HeldByAnother(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
