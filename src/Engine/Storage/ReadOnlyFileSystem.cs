namespace CampKeeper.Engine;

/// <summary>
/// A disk that is read but never written: for a copy of the game that could not lock its data folder, so that it
/// cannot save over the progress of a copy that holds the lock. Every write is refused as a read-only disk would.
/// </summary>
public sealed class ReadOnlyFileSystem(IFileSystem disk, string reason) : IFileSystem
{
    /// <inheritdoc/>
    public bool FileExists(string path) => disk.FileExists(path);

    /// <inheritdoc/>
    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    /// <inheritdoc/>
    public byte[] ReadFile(string path, long maxBytes) => disk.ReadFile(path, maxBytes);

    /// <inheritdoc/>
    public void WriteFile(string path, ReadOnlySpan<byte> content) => throw Refused();

    /// <inheritdoc/>
    public Stream OpenAppend(string path) => throw Refused();

    /// <inheritdoc/>
    public void Move(string source, string target) => throw Refused();

    /// <inheritdoc/>
    public void Delete(string path) => throw Refused();

    /// <inheritdoc/>
    public void CreateDirectory(string path)
    {
        if (!disk.DirectoryExists(path)) throw Refused();
    }

    UnauthorizedAccessException Refused() => new(reason);
}
