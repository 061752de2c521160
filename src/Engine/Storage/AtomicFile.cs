namespace CampKeeper.Engine;

/// <summary>Replaces a file so that a crash at any moment leaves either the old or the new content on disk.</summary>
internal static class AtomicFile
{
    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>, keeping the previous file at <paramref name="backupPath"/>.</summary>
    /// <exception cref="IOException">The write failed; the previous file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content, string backupPath)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            // Copied, not moved: the target must exist at every instant.
            if (File.Exists(path))
                File.Copy(path, backupPath, overwrite: true);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch
        {
            // A stale temporary file is overwritten by the next write.
        }
    }
}
