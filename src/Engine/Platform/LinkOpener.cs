using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace CampKeeper.Engine;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses with a host are opened, and
/// nothing that holds spaces, quotes or control characters; the platform's opener is started directly, without a
/// shell, by its full path with the address as its one argument. Anything else is refused with one log line.
/// </summary>
/// <remarks>
/// The opener is looked for only in the absolute folders on PATH, then in its usual place: a bare name would also be
/// looked for in the working folder and the game's own, where anyone could leave a program of that name.
/// </remarks>
public sealed class LinkOpener
{
    readonly Action<string, string> start;

    /// <summary>An opener that starts the platform's opener program.</summary>
    public LinkOpener() : this(StartProgram) { }

    /// <summary>An opener that hands the program's name and the address to <paramref name="start"/> (tests pass a fake).</summary>
    public LinkOpener(Action<string, string> start) => this.start = start;

    /// <summary>The program that opens an address on this platform.</summary>
    public static string Program =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Opens <paramref name="address"/>; false when it was refused or the opener could not be started.</summary>
    public bool Open(string? address)
    {
        if (!IsOpenable(address, out var uri))
        {
            Log.Warning($"Link refused: only http and https addresses with a host open, not '{Printable(address)}'");
            return false;
        }
        try
        {
            start(Program, uri.AbsoluteUri);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The full path of <paramref name="program"/>: in the first absolute folder of <paramref name="searchPath"/> that holds it, else in its usual folder; null when neither does.</summary>
    internal static string? FindProgram(string program, string? searchPath)
    {
        foreach (string folder in (searchPath ?? "").Split(Path.PathSeparator))
            if (Path.IsPathFullyQualified(folder) && IsProgram(Path.Combine(folder, program)))
                return Path.Combine(folder, program);
        string usual = Path.Combine(UsualFolder, program);
        return IsProgram(usual) ? usual : null;
    }

    static string UsualFolder => OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.Windows) : "/usr/bin";

    static bool IsProgram(string path) =>
        File.Exists(path) && (OperatingSystem.IsWindows()
                              || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0);

    static bool IsOpenable(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address)) return false;
        foreach (char c in address)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\'' or '`' or '\\') return false;
        return Uri.TryCreate(address, UriKind.Absolute, out uri)
               && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
               && !string.IsNullOrEmpty(uri.Host);
    }

    // one log line, whatever the address holds
    static string Printable(string? address) =>
        address == null ? "" : string.Concat(address.Select(c => char.IsControl(c) ? '?' : c));

    static void StartProgram(string program, string address)
    {
        string path = FindProgram(program, Environment.GetEnvironmentVariable("PATH"))
                      ?? throw new Win32Exception(2, $"no {program} on PATH or in {UsualFolder}");
        var info = new ProcessStartInfo(path) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        Process.Start(info)?.Dispose();
    }
}
