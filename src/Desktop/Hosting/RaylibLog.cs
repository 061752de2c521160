using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Hosting;

/// <summary>Sends the window library's own log lines through the engine log.</summary>
internal static unsafe class RaylibLog
{
    const int LineBytes = 1024;

    // Raylib hands over a printf format and its va_list; the C library formats them.
    static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;

    /// <summary>Warnings Raylib has reported so far (a call that is not supported here reports one).</summary>
    public static int Warnings { get; private set; }

    /// <summary>Routes Raylib's lines to <see cref="Log"/>: warnings and errors always, informational ones only when verbose.</summary>
    public static void Attach(bool verbose)
    {
        format = FindFormatter();
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLine(int level, sbyte* text, sbyte* args)
    {
        string line;
        if (format != null)
        {
            byte* buffer = stackalloc byte[LineBytes];
            int length = format(buffer, LineBytes, text, args);
            buffer[LineBytes - 1] = 0;
            line = length < 0 ? new string(text) : new string((sbyte*)buffer);
        }
        else line = new string(text);

        line = "raylib: " + line;
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal: Log.Error(line); break;
            case TraceLogLevel.Warning:
                Warnings++;
                Log.Warning(line);
                break;
            default: Log.Info(line); break;
        }
    }

    static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        (string library, string symbol) = OperatingSystem.IsWindows() ? ("msvcrt.dll", "_vsnprintf")
            : OperatingSystem.IsMacOS() ? ("/usr/lib/libSystem.B.dylib", "vsnprintf")
            : ("libc.so.6", "vsnprintf");
        if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, symbol, out IntPtr address))
            return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)address;
        return null;
    }
}
