using CampKeeper.Engine;

namespace CampKeeper.Tests;

/// <summary>What goes wrong on a <see cref="FaultyFileSystem"/>.</summary>
public enum DiskFault
{
    None,
    /// <summary>A write stops half-way with an I/O error.</summary>
    Write,
    /// <summary>Every byte is written, then flushing to the disk fails.</summary>
    Flush,
    /// <summary>Renames fail.</summary>
    Rename,
    /// <summary>Writes and appends stop half-way with "No space left on device"; renames, truncation and reads still work.</summary>
    Full,
    /// <summary>Nothing can be created, written, renamed or deleted; reads still work.</summary>
    ReadOnly,
}

/// <summary>The real disk with one fault switched on at a time by the test.</summary>
internal sealed class FaultyFileSystem : IFileSystem
{
    private readonly DiskFileSystem disk = DiskFileSystem.Instance;

    public DiskFault Fault { get; set; }

    /// <summary>Files (by name) whose reading fails, each with its own error; every other file reads as on the disk.</summary>
    public Dictionary<string, Exception> ReadFailures { get; } = new();

    public bool FileExists(string path) => disk.FileExists(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public byte[] ReadFile(string path, long maxBytes) =>
        ReadFailures.TryGetValue(Path.GetFileName(path), out var failure) ? throw failure : disk.ReadFile(path, maxBytes);

    public void WriteFile(string path, ReadOnlySpan<byte> content)
    {
        RefuseIfReadOnly();
        switch (Fault)
        {
            case DiskFault.Write:
                disk.WriteFile(path, content[..(content.Length / 2)]);
                throw new IOException("Input/output error");
            case DiskFault.Full:
                disk.WriteFile(path, content[..(content.Length / 2)]);
                throw new IOException("No space left on device");
            case DiskFault.Flush:
                disk.WriteFile(path, content);
                throw new IOException("flush failed: Input/output error");
            default:
                disk.WriteFile(path, content);
                break;
        }
    }

    public Stream OpenAppend(string path)
    {
        RefuseIfReadOnly();
        if (Fault == DiskFault.Write)
            throw new IOException("Input/output error");
        var stream = disk.OpenAppend(path);
        return Fault == DiskFault.Full ? new HalfWritingStream(stream) : stream;
    }

    public void Move(string source, string target)
    {
        RefuseIfReadOnly();
        if (Fault == DiskFault.Rename)
            throw new IOException("rename failed: Input/output error");
        disk.Move(source, target);
    }

    public void Delete(string path)
    {
        RefuseIfReadOnly();
        disk.Delete(path);
    }

    public void CreateDirectory(string path)
    {
        if (!disk.DirectoryExists(path))
            RefuseIfReadOnly();
        disk.CreateDirectory(path);
    }

    private void RefuseIfReadOnly()
    {
        if (Fault == DiskFault.ReadOnly)
            throw new UnauthorizedAccessException("Read-only file system");
    }
}

/// <summary>A file on a disk that fills up: every write puts half its bytes down, then fails.</summary>
internal sealed class HalfWritingStream(Stream file) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => true;
    public override bool CanWrite => true;
    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => file.Position = value;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        file.Write(buffer[..(buffer.Length / 2)]);
        throw new IOException("No space left on device");
    }

    public override void SetLength(long value) => file.SetLength(value);
    public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);
    public override void Flush() => file.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }
}
