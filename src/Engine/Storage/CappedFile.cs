namespace CampKeeper.Engine;

/// <summary>
/// A file that lines are appended to and that is rotated to "<c>name.1</c>" (one generation kept) once it would grow past
/// a cap. A disk that cannot take a line never throws: the failure is reported once, and every later line tries again.
/// A line is written whole or not at all, so a full disk never leaves half a line for the next one to join.
/// </summary>
public sealed class CappedFile
{
    private readonly IFileSystem files;
    private readonly long maxBytes;
    private readonly Action<string> reportFailure;
    private bool failing;

    /// <summary>A capped file at <paramref name="path"/>; <paramref name="reportFailure"/> hears the first failure after each success.</summary>
    public CappedFile(IFileSystem files, string path, long maxBytes, Action<string> reportFailure)
    {
        this.files = files;
        Path = path;
        this.maxBytes = maxBytes;
        this.reportFailure = reportFailure;
    }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <summary>Appends <paramref name="bytes"/>; false when the disk would not take them.</summary>
    public bool Append(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Stream stream = files.OpenAppend(Path);
            try
            {
                if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
                {
                    stream.Dispose();
                    files.Move(Path, Path + ".1");
                    stream = files.OpenAppend(Path);
                }
                WriteWhole(stream, bytes);
            }
            finally
            {
                stream.Dispose();
            }
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                reportFailure(e.Message);
            failing = true;
            return false;
        }
    }

    // A write that fails part-way is cut back to where it began; the truncation only frees space, so it holds on a full disk.
    private static void WriteWhole(Stream stream, ReadOnlySpan<byte> bytes)
    {
        long start = stream.Length;
        try
        {
            stream.Write(bytes);
        }
        catch (IOException)
        {
            try
            {
                stream.SetLength(start);
            }
            catch (IOException)
            {
                // the line is lost either way; the failure already on its way is the one reported
            }
            throw;
        }
    }
}
