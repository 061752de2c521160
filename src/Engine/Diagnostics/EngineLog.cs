using System.Text;

namespace CampKeeper.Engine;

/// <summary>Writes log lines to the console and, when given a data folder, to a size-capped file there.</summary>
/// <remarks>Never throws: a log that can crash the game is worse than a lost line.</remarks>
public sealed class EngineLog : IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "campkeeper.log";

    /// <summary>Size after which the file is rotated to <c>campkeeper.log.1</c>.</summary>
    public const long DefaultMaxFileBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new object();
    private readonly CappedFile? file;
    private bool closed;

    /// <summary>Creates a log; with a data folder it also appends to <see cref="FileName"/> there.</summary>
    public EngineLog(string? dataFolder = null, IFileSystem? files = null) : this(dataFolder, DefaultMaxFileBytes, files)
    {
    }

    internal EngineLog(string? dataFolder, long maxFileBytes, IFileSystem? files = null)
    {
        if (dataFolder == null)
            return;
        files ??= DiskFileSystem.Instance;
        string path = Path.Combine(dataFolder, FileName);
        file = new CappedFile(files, path, maxFileBytes, problem => FileFailed(path, problem));
        try
        {
            files.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the first line reports the file it cannot write
        }
    }

    /// <summary>Raised after every line with its level and the text as written (prefix included).</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>When true nothing goes to the console (tests and benchmarks); the file and the event still get every line.</summary>
    public bool ConsoleMuted { get; set; }

    /// <summary>Full path of the log file, or null when this log has none.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Writes one line at the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        string line = Prefix(level) + message;
        lock (gate)
        {
            WriteConsole(level, line);
            WriteFile(line);
            try
            {
                Written?.Invoke(level, line);
            }
            catch
            {
                // A faulty listener must not turn logging into a crash.
            }
        }
    }

    /// <summary>Writes one line to the console alone, as a log with no file and no listeners would.</summary>
    internal static void WriteToConsole(LogLevel level, string message) => Print(level, Prefix(level) + message);

    /// <summary>Stops writing the file; later lines go to the console only.</summary>
    public void Dispose()
    {
        lock (gate)
            closed = true;
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };

    private void WriteConsole(LogLevel level, string line)
    {
        if (!ConsoleMuted)
            Print(level, line);
    }

    private static void Print(LogLevel level, string line)
    {
        try
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
        }
        catch
        {
            // A closed console is no reason to stop the game.
        }
    }

    private void WriteFile(string line)
    {
        if (file == null || closed)
            return;
        file.Append(Utf8.GetBytes(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ") + line + "\n"));
    }

    // Said once per failing streak, on the console and to the listeners; the next line tries the file again.
    private void FileFailed(string path, string problem)
    {
        string line = $"[error] Log file {path} cannot be written ({problem}); lines go to the console until it can.";
        WriteConsole(LogLevel.Error, line);
        try
        {
            Written?.Invoke(LogLevel.Error, line);
        }
        catch
        {
            // A faulty listener must not turn logging into a crash.
        }
    }
}
