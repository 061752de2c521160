using System.Runtime.InteropServices;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Finds out, before the game's window opens, whether the GL driver draws in software: a hidden window is opened
/// for a moment to read the driver's name. A software rasteriser spends most of a frame on 4x multisampling, a GPU
/// next to nothing, so the choice of antialiasing follows it.
/// </summary>
internal static class GraphicsDriver
{
    const uint GlRenderer = 0x1F01;

    // names the common software drivers give themselves
    static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    /// <summary>Whether the window should ask for multisampling under <paramref name="setting"/>.</summary>
    public static bool WantsMultisampling(Antialiasing setting) => setting switch
    {
        Antialiasing.On => true,
        Antialiasing.Off => false,
        _ => !IsSoftware(),
    };

    /// <summary>True when the driver's name says it draws in software; false when it cannot be told.</summary>
    static bool IsSoftware()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "probe");
        string? name = Raylib.IsWindowReady() ? RendererName() : null;
        Raylib.CloseWindow();
        if (name == null) return false;
        Log.Info("Graphics driver: " + name);
        return SoftwareNames.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
    }

    static unsafe string? RendererName()
    {
        var glGetString = (delegate* unmanaged<uint, byte*>)GlExports.Find("glGetString");
        if (glGetString == null) return null;
        var text = glGetString(GlRenderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
