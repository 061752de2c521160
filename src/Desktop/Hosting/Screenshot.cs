using CampKeeper.Engine;
using Image = Raylib_cs.Image;
using Raylib_cs;

namespace CampKeeper.Desktop.Hosting;

/// <summary>Writes what has been drawn this frame to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Writes the frame drawn so far; call after drawing and before the buffers swap.</summary>
    public static void Write(string path)
    {
        try
        {
            // a full path always has a folder
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            // flat drawing waits in Raylib's batch until the frame ends; flush it so the file has it
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib.LoadImageFromScreen();
            bool written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (written) Log.Info($"Screenshot written to {path}");
            else Log.Error($"Could not write the screenshot {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
        }
    }

    /// <summary>A new time-stamped file name in the data folder's screenshots folder.</summary>
    // Raylib's own F12 capture writes into the working folder; ours stay apart from it.
    public static string TimeStampedPath(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", $"campkeeper-{DateTime.Now:yyyy-MM-dd_HH-mm-ss-fff}.png");
}
