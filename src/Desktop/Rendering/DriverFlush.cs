using Raylib_cs;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver. A software driver fills pixels on threads of its own only once
/// its gathered triangles are flushed: without a flush they wait for the swap while the main thread submits the
/// crowd, and then fill the whole frame while it waits. Flushed after each large pass, they fill that pass while
/// the next one is submitted.
/// </summary>
internal static unsafe class DriverFlush
{
    static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)GlExports.Find("glFlush");

    /// <summary>Sends the window library's pending batch and then everything before it on to be drawn.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush != null) GlFlush();
    }
}
