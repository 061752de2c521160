using System.Runtime.InteropServices;

namespace CampKeeper.Tests;

/// <summary>Makes a named pipe (a special file that blocks whoever opens it for writing alone until a reader comes).</summary>
internal static class NamedPipe
{
    /// <summary>Replaces whatever file is at <paramref name="path"/> with a named pipe; false where the platform has none.</summary>
    public static bool TryMake(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        File.Delete(path);
        Assert.Equal(0, mkfifo(path, Convert.ToUInt32("644", 8)));
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
