using System.Diagnostics.CodeAnalysis;

namespace CampKeeper.Engine;

/// <summary>Key-value preferences (text and integer entries) kept as one JSON file that every change rewrites atomically.</summary>
/// <remarks>
/// A damaged file never stops the game: it is moved aside, the backup of the previous write is used when it reads
/// cleanly, otherwise the store starts empty. Main thread only.
/// </remarks>
public sealed class PrefsStore
{
    private readonly string _path;
    private readonly string _backupPath;
    private Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private Dictionary<string, int> _integers = new(StringComparer.Ordinal);

    /// <summary>Opens (or starts) the store kept in <paramref name="fileName"/> inside <paramref name="folder"/>.</summary>
    public PrefsStore(string folder, string fileName = "prefs.json")
    {
        _path = Path.Combine(folder, fileName);
        _backupPath = _path + ".bak";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences folder {folder} cannot be created ({e.Message}); changes will not be kept.");
        }
        Load();
    }

    /// <summary>Full path of the preference file.</summary>
    public string FilePath => _path;

    /// <summary>True when the key holds a text or an integer entry.</summary>
    public bool HasKey(string key) => _texts.ContainsKey(key) || _integers.ContainsKey(key);

    /// <summary>The text entry of the key, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _texts.TryGetValue(key, out string? value) ? value : defaultValue;

    /// <summary>The integer entry of the key, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _integers.TryGetValue(key, out int value) ? value : defaultValue;

    /// <summary>Stores a text entry (replacing any entry of the key) and writes the file.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _integers.Remove(key);
        _texts[key] = value;
        Save();
    }

    /// <summary>Stores an integer entry (replacing any entry of the key) and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        _texts.Remove(key);
        _integers[key] = value;
        Save();
    }

    /// <summary>Removes the key's entry and writes the file.</summary>
    public void DeleteKey(string key)
    {
        _texts.Remove(key);
        _integers.Remove(key);
        Save();
    }

    /// <summary>Removes every entry and writes the file.</summary>
    public void DeleteAll()
    {
        _texts.Clear();
        _integers.Clear();
        Save();
    }

    private void Save()
    {
        try
        {
            AtomicFile.Write(_path, PrefsFormat.Write(_texts, _integers).Span, _backupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {_path} ({e.Message}); the previous file is kept.");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path) || TryLoadFrom(_path, out string? problem))
            return;

        string outcome;
        string movedTo = MoveAside(_path);
        if (!File.Exists(_backupPath))
        {
            outcome = "no backup, starting empty";
        }
        else if (TryLoadFrom(_backupPath, out string? backupProblem))
        {
            outcome = "restored the backup";
            // Put the recovered entries back in place so the next start does not depend on the backup;
            // not while the damaged file is still there, or saving would copy it over the good backup.
            if (!File.Exists(_path))
                Save();
        }
        else
        {
            outcome = $"the backup is damaged too ({backupProblem}); {MoveAside(_backupPath)}; starting empty";
        }
        Log.Warning($"Preferences file {_path} is damaged ({problem}); {movedTo}; {outcome}.");
    }

    /// <summary>Replaces the entries with the file's when it reads cleanly.</summary>
    private bool TryLoadFrom(string path, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            (_texts, _integers) = PrefsFormat.Read(File.ReadAllBytes(path));
            problem = null;
            return true;
        }
        catch (Exception e)
        {
            // Whatever the bytes or the disk do, reading must fall back rather than crash the start-up.
            problem = e.Message;
            return false;
        }
    }

    // Damaged files are kept for inspection, never deleted.
    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++)
            target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return $"moved it to {Path.GetFileName(target)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }
}
