using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace CampKeeper.Engine;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses with a host are opened, and
/// nothing that holds spaces, quotes or control characters; the platform's opener is started directly, without a
/// shell, with the address as its one argument. Anything else is refused with one log line.
/// </summary>
public sealed class LinkOpener
{
    readonly Action<string, string> start;

    /// <summary>An opener that starts the platform's opener program.</summary>
    public LinkOpener() : this(StartProgram) { }

    /// <summary>An opener that hands the program and the address to <paramref name="start"/> (tests pass a fake).</summary>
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
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        Process.Start(info)?.Dispose();
    }
}
