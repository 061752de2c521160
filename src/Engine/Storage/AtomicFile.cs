namespace CampKeeper.Engine;

/// <summary>Replaces a file so that a crash at any moment leaves either the old or the new content on disk.</summary>
internal static class AtomicFile
{
    /// <summary>Writes <paramref name="content"/> to a temporary file beside <paramref name="path"/>, flushes it and renames it over the target.</summary>
    /// <exception cref="IOException">The write failed; the previous file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void Replace(IFileSystem files, string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + ".tmp";
        try
        {
            files.WriteFile(temporary, content);
            files.Move(temporary, path);
        }
        catch
        {
            TryDelete(files, temporary);
            throw;
        }
    }

    private static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next write.
        }
    }
}
