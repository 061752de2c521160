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

    private readonly object _gate = new object();
    private readonly string? _filePath;
    private readonly long _maxFileBytes;
    private StreamWriter? _file;
    private long _fileBytes;

    /// <summary>Creates a log; with a data folder it also appends to <see cref="FileName"/> there.</summary>
    public EngineLog(string? dataFolder = null) : this(dataFolder, DefaultMaxFileBytes)
    {
    }

    internal EngineLog(string? dataFolder, long maxFileBytes)
    {
        _maxFileBytes = maxFileBytes;
        if (dataFolder == null)
            return;
        _filePath = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            OpenFile(_filePath);
        }
        catch (Exception e)
        {
            FileFailed(e);
        }
    }

    /// <summary>Raised after every line with its level and the text as written (prefix included).</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>When true nothing goes to the console (tests and benchmarks); the file and the event still get every line.</summary>
    public bool ConsoleMuted { get; set; }

    /// <summary>Full path of the log file, or null when this log has none.</summary>
    public string? FilePath => _filePath;

    /// <summary>Writes one line at the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        string line = Prefix(level) + message;
        lock (_gate)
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

    /// <summary>Closes the file; later lines go to the console only.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };

    private void WriteConsole(LogLevel level, string line)
    {
        if (ConsoleMuted)
            return;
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
        if (_file == null)
            return;
        try
        {
            Span<char> stamp = stackalloc char[24];
            DateTime.Now.TryFormat(stamp, out int stampLength, "yyyy-MM-dd HH:mm:ss.fff ");
            _file.Write(stamp[..stampLength]);
            _file.WriteLine(line);
            _fileBytes += stampLength + Utf8.GetByteCount(line) + 1;
            if (_fileBytes > _maxFileBytes)
                Rotate();
        }
        catch (Exception e)
        {
            FileFailed(e);
        }
    }

    private void OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream, Utf8) { AutoFlush = true };
    }

    private void Rotate()
    {
        _file?.Dispose();
        _file = null;
        if (_filePath == null) return;
        File.Move(_filePath, _filePath + ".1", overwrite: true);
        OpenFile(_filePath);
    }

    // The file is given up for the rest of the run; the console still gets every line.
    private void FileFailed(Exception e)
    {
        try
        {
            _file?.Dispose();
        }
        catch
        {
            // Already broken; nothing more to lose.
        }
        _file = null;
        WriteConsole(LogLevel.Error, $"[error] Log file {_filePath} cannot be written ({e.Message}); logging to the console only.");
    }
}
