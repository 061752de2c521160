namespace CampKeeper.Engine;

/// <summary>
/// The file operations the store, the log and the game's own files go through, so that a test can make the disk
/// fail (full, read-only, a failing write, flush or rename) without touching a real mount.
/// </summary>
/// <remarks>Failures surface as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</remarks>
public interface IFileSystem
{
    /// <summary>True when something other than a folder is at <paramref name="path"/> (a file, a pipe, a device).</summary>
    bool FileExists(string path);

    /// <summary>True when a folder is at <paramref name="path"/>.</summary>
    bool DirectoryExists(string path);

    /// <summary>
    /// The content of the file. An entry that reports no size (an empty file, a pipe, a device) is never opened and
    /// reads as no bytes, so reading cannot block or run forever.
    /// </summary>
    /// <remarks>A symbolic link is read through to the file it names.</remarks>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    byte[] ReadFile(string path, long maxBytes);

    /// <summary>Creates or replaces the file with <paramref name="content"/> and flushes it to the disk before returning; whatever was at <paramref name="path"/> is not opened.</summary>
    void WriteFile(string path, ReadOnlySpan<byte> content);

    /// <summary>Opens the file for appending, creating it when missing; writes go straight to the disk, unbuffered.</summary>
    /// <exception cref="IOException">Something other than a file is in its place (a pipe, a terminal, a folder, a symbolic link).</exception>
    Stream OpenAppend(string path);

    /// <summary>
    /// Renames a file or a folder in one step, replacing a file at <paramref name="target"/>, and flushes the folder
    /// the entry now lives in, so the rename outlasts a power loss.
    /// </summary>
    void Move(string source, string target);

    /// <summary>Deletes the file; nothing happens when there is none.</summary>
    void Delete(string path);

    /// <summary>Creates the folder and its parents when missing.</summary>
    void CreateDirectory(string path);
}
