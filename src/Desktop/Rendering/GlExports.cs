using System.Runtime.InteropServices;

namespace CampKeeper.Desktop.Rendering;

/// <summary>The GL 1.1 entry points, which every platform's GL library exports by name, for the few calls the window library does not wrap.</summary>
internal static class GlExports
{
    static readonly string Library = OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>The address of the named function, or zero when the library or the function cannot be found.</summary>
    public static nint Find(string name) =>
        NativeLibrary.TryLoad(Library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var export) ? export : 0;
}
