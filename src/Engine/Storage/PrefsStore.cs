namespace CampKeeper.Engine;

/// <summary>Key-value preferences (text and integer entries) kept as one JSON file that every change rewrites atomically.</summary>
/// <remarks>
/// The file never stops the game. A damaged or missing file is replaced by the backup of the previous write when that
/// reads cleanly (the damaged file is moved aside, never deleted), otherwise the store starts empty. Only content that
/// was read whole and does not parse is damage: a file that cannot be read (an I/O or a permission error) may be
/// whole, so the store then plays without saving, says so once, and leaves every file as it is. A write that
/// fails (a full disk, a read-only folder) keeps the previous file, says so once in the log and on
/// <see cref="WriteFailed"/>, and the next change tries again. A change that leaves the content as it is writes
/// nothing, so the backup always holds the save before the one in place. Main thread only.
/// </remarks>
public sealed class PrefsStore
{
    /// <summary>Largest file the store reads or writes; a saved camp takes a few kilobytes.</summary>
    public const long MaxFileBytes = 32 * 1024 * 1024;

    private readonly IFileSystem files;
    private readonly string path;
    private readonly string backupPath;
    private Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private Dictionary<string, int> integers = new(StringComparer.Ordinal);
    // The last content known to be whole on disk: what the next write keeps as the backup.
    private ReadOnlyMemory<byte> onDisk;
    // What the file itself holds now, when known: a write of the same content is left out.
    private ReadOnlyMemory<byte> inPlace;
    // A file could not be read: nothing is written this session.
    private bool notSaving;
    // Why, until the first change has told the player.
    private string? untold;
    // The damaged file is still in place (it could not be swapped for the backup): the next write moves it aside
    // instead of keeping it as the backup.
    private bool damagedInPlace;
    private bool failing;

    /// <summary>
    /// Opens (or starts) the store kept in <paramref name="fileName"/> inside <paramref name="folder"/>, on the disk
    /// <paramref name="files"/> (the real one when null).
    /// </summary>
    public PrefsStore(string folder, string fileName = "prefs.json", IFileSystem? files = null)
    {
        this.files = files ?? DiskFileSystem.Instance;
        path = Path.Combine(folder, fileName);
        backupPath = path + ".bak";
        try
        {
            this.files.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences folder {folder} cannot be created ({e.Message}); changes will not be kept.");
        }
        Load();
    }

    /// <summary>Raised with the reason each time a change cannot be written, so the player can be told.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Full path of the preference file.</summary>
    public string FilePath => path;

    /// <summary>True when the key holds a text or an integer entry.</summary>
    public bool HasKey(string key) => texts.ContainsKey(key) || integers.ContainsKey(key);

    /// <summary>The text entry of the key, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") =>
        texts.TryGetValue(key, out string? value) ? value : defaultValue;

    /// <summary>The integer entry of the key, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        integers.TryGetValue(key, out int value) ? value : defaultValue;

    /// <summary>Stores a text entry (replacing any entry of the key) and writes the file.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        integers.Remove(key);
        texts[key] = value;
        Save();
    }

    /// <summary>Stores an integer entry (replacing any entry of the key) and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        integers[key] = value;
        Save();
    }

    /// <summary>Removes the key's entry and writes the file.</summary>
    public void DeleteKey(string key)
    {
        texts.Remove(key);
        integers.Remove(key);
        Save();
    }

    /// <summary>Removes every entry and writes the file.</summary>
    public void DeleteAll()
    {
        texts.Clear();
        integers.Clear();
        Save();
    }

    private void Save()
    {
        if (notSaving)
        {
            // said in the log at the start; the player hears it once, with the first change
            if (untold != null)
                WriteFailed?.Invoke(untold);
            untold = null;
            return;
        }
        ReadOnlyMemory<byte> content = PrefsFormat.Write(texts, integers);
        if (!inPlace.IsEmpty && content.Span.SequenceEqual(inPlace.Span))
            return;
        try
        {
            if (content.Length > MaxFileBytes)
                throw new IOException($"the entries take {content.Length} bytes, more than the {MaxFileBytes} allowed");
            // The backup is replaced like the file itself, so a crash during either leaves a whole copy of each.
            if (!onDisk.IsEmpty)
                AtomicFile.Replace(files, backupPath, onDisk.Span);
            if (damagedInPlace && !TryMoveAside(path, out string? problem))
                throw new IOException(problem);
            damagedInPlace = false;
            AtomicFile.Replace(files, path, content.Span);
            onDisk = inPlace = content;
            if (failing)
                Log.Info($"Preferences are saved to {path} again.");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                Log.Error($"Preferences could not be saved to {path} ({e.Message}); the previous file is kept and the next change tries again.");
            failing = true;
            WriteFailed?.Invoke(e.Message);
        }
    }

    private void Load()
    {
        Reading main = Read(path);
        if (main.Contents != null)
        {
            Use(main.Contents);
            inPlace = main.Contents.Bytes;
            return;
        }
        Reading backup = Read(backupPath);
        if (main.IsMissing && backup.IsMissing)
            return;
        if (backup.Contents != null)
            Use(backup.Contents);

        if (main.CannotRead || backup.CannotRead)
        {
            // The disk or a permission failed, not the content: both files may be whole, so none is moved or written.
            notSaving = true;
            untold = $"{Path.GetFileName(path)} cannot be read";
            string played = backup.Contents != null ? "playing from the backup" : "starting empty";
            Log.Warning($"Preferences file {path} {main.Describe()} and its backup {backup.Describe()}; {played} without saving, and the files are left as they are.");
            return;
        }

        string outcome;
        if (backup.Contents != null)
        {
            outcome = PutBackupInPlace(main.IsMissing);
        }
        else
        {
            outcome = backup.IsMissing
                ? "no backup, starting empty"
                : $"the backup is damaged too ({backup.Problem}); {MoveAside(backupPath)}; starting empty";
            if (!main.IsMissing)
                outcome = MoveAside(path) + "; " + outcome;
        }
        Log.Warning($"Preferences file {path} {main.Describe()}; {outcome}.");
    }

    // The good copy is written under a temporary name first and the damaged file moved aside only once it is there,
    // so a full disk leaves both files as they were for the next start.
    private string PutBackupInPlace(bool mainMissing)
    {
        string temporary = path + ".tmp";
        try
        {
            files.WriteFile(temporary, onDisk.Span);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            damagedInPlace = !mainMissing;
            return $"the backup is read directly, as it cannot be put in its place ({e.Message})";
        }

        string movedAside = "";
        if (!mainMissing)
        {
            if (!TryMoveAside(path, out movedAside))
            {
                TryDelete(temporary);
                damagedInPlace = true;
                return $"{movedAside}; the backup is read directly";
            }
            movedAside += "; ";
        }
        try
        {
            files.Move(temporary, path);
            inPlace = onDisk;
            return movedAside + "restored the backup";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file is out of the way and the backup still whole: the next start restores it again.
            TryDelete(temporary);
            return $"{movedAside}the backup is read directly, as it cannot be put in its place ({e.Message})";
        }
    }

    private void Use(Contents contents)
    {
        (texts, integers, onDisk) = (contents.Texts, contents.Integers, contents.Bytes);
    }

    /// <summary>The file's entries when it reads cleanly; else whether it is missing, damaged or could not be read, and why.</summary>
    private Reading Read(string path)
    {
        byte[] bytes;
        try
        {
            if (files.DirectoryExists(path))
                return Reading.Damaged("a folder is in its place");
            if (!files.FileExists(path))
                return default;
            bytes = files.ReadFile(path, MaxFileBytes);
        }
        catch (InvalidDataException e)
        {
            return Reading.Damaged(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Reading(null, e.Message, CannotRead: true);
        }
        if (bytes.Length == 0)
            return Reading.Damaged("it is empty or not a regular file");
        try
        {
            var (texts, integers, clamped) = PrefsFormat.Read(bytes);
            if (clamped.Count > 0)
                Log.Warning($"Preferences file {path}: the integer entries {string.Join(", ", clamped)} do not fit a whole number and are read as the nearest one.");
            return new Reading(new Contents(bytes, texts, integers), null, CannotRead: false);
        }
        catch (Exception e)
        {
            // Whatever the bytes hold, they were read whole: they are damage, and must not crash the start-up.
            return Reading.Damaged(e.Message);
        }
    }

    private string MoveAside(string path)
    {
        TryMoveAside(path, out string outcome);
        return outcome;
    }

    // Damaged files are kept for inspection, never deleted.
    private bool TryMoveAside(string path, out string outcome)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; files.FileExists(target) || files.DirectoryExists(target); n++)
            target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            files.Move(path, target);
            outcome = $"moved it to {Path.GetFileName(target)}";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"could not move it aside ({e.Message})";
            return false;
        }
    }

    private void TryDelete(string path)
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

    private sealed record Contents(byte[] Bytes, Dictionary<string, string> Texts, Dictionary<string, int> Integers);

    /// <summary>One file's reading: its entries, or why there are none (no problem: the file is missing).</summary>
    private readonly record struct Reading(Contents? Contents, string? Problem, bool CannotRead)
    {
        public bool IsMissing => Contents == null && Problem == null;

        public static Reading Damaged(string problem) => new(null, problem, CannotRead: false);

        public string Describe() =>
            IsMissing ? "is missing"
            : CannotRead ? $"cannot be read ({Problem})"
            : Contents == null ? $"is damaged ({Problem})"
            : "reads";
    }
}
