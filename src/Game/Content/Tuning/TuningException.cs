namespace CampKeeper.Game;

/// <summary>A tuning file that cannot be used; the message is one line naming the file and the field.</summary>
public sealed class TuningException : Exception
{
    /// <summary>A problem with <paramref name="field"/> of the file at <paramref name="file"/>; <paramref name="field"/> is null for the file as a whole.</summary>
    public TuningException(string file, string? field, string problem, Exception? inner = null)
        : base(field == null ? $"Tuning file {file}: {problem}" : $"Tuning file {file}, field '{field}': {problem}", inner)
    {
        File = file;
        Field = field;
    }

    /// <summary>The file, as given to the loader.</summary>
    public string File { get; }

    /// <summary>The field at fault, or null when the file itself is.</summary>
    public string? Field { get; }
}
