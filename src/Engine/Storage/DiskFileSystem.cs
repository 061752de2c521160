namespace CampKeeper.Engine;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly DiskFileSystem Instance = new();

    DiskFileSystem()
    {
    }

    /// <inheritdoc/>
    public bool FileExists(string path) => File.Exists(path);

    /// <inheritdoc/>
    public bool DirectoryExists(string path) => Directory.Exists(path);

    /// <inheritdoc/>
    public byte[] ReadFile(string path, long maxBytes)
    {
        var file = new FileInfo(path);
        // a link is read through to its file: the link's own length is only that of the name it holds
        if (file.LinkTarget != null) file = (FileInfo)file.ResolveLinkTarget(returnFinalTarget: true)!;
        long length = file.Length;
        // pipes and devices report no size: opening a pipe would wait for a writer, reading a device might never end
        if (length == 0)
            return [];
        if (length > maxBytes)
            throw new InvalidDataException($"the file holds {length} bytes, more than the {maxBytes} allowed");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var content = new byte[length];
        stream.ReadExactly(content);
        return content;
    }

    /// <inheritdoc/>
    public void WriteFile(string path, ReadOnlySpan<byte> content)
    {
        // made anew rather than opened: a pipe left under the name would make the open wait for a reader forever
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <inheritdoc/>
    public Stream OpenAppend(string path)
    {
        // opened for reading too: that never waits for a pipe's reader; a link in the file's place is not followed
        var stream = UnlinkedFile.OpenOrCreate(path);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <inheritdoc/>
    public void Move(string source, string target)
    {
        if (Directory.Exists(source))
            Directory.Move(source, target);
        else
            File.Move(source, target, overwrite: true);
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(target))!);
    }

    /// <inheritdoc/>
    public void Delete(string path) => File.Delete(path);

    /// <inheritdoc/>
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
