namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// Guards the local time zone before anything reads the clock's local time (the log's time stamps). The runtime reads
/// the file TZ names whole: a device there (<c>TZ=:/dev/zero</c>) runs it out of memory, a pipe waits forever. Such a
/// TZ is dropped for UTC, which only shifts the stamps.
/// </summary>
internal static class LocalTimeZone
{
    // a compiled zone takes a few kilobytes; anything this big is not one
    const long MaxZoneFileBytes = 1024 * 1024;

    /// <summary>Falls back to UTC when TZ names a file that is not a time zone file; returns the line to log then, else null.</summary>
    public static string? Check()
    {
        string? tz = Environment.GetEnvironmentVariable("TZ");
        if (string.IsNullOrEmpty(tz)) return null;
        string name = tz.StartsWith(':') ? tz[1..] : tz;
        string zones = Environment.GetEnvironmentVariable("TZDIR") is { Length: > 0 } tzdir ? tzdir : "/usr/share/zoneinfo";
        string file = Path.IsPathRooted(name) ? name : Path.Combine(zones, name);
        // a name with no file is read by the runtime as a rule or taken as UTC: nothing is read
        if (!Path.Exists(file) || IsZoneFile(file)) return null;
        Environment.SetEnvironmentVariable("TZ", "UTC");
        return $"The time zone in TZ ({tz}) is not a time zone file: times in the log are UTC";
    }

    static bool IsZoneFile(string file)
    {
        try
        {
            var info = new FileInfo(file);
            // devices and pipes report no size and are neither folders nor links once followed
            return info.Exists && !info.Attributes.HasFlag(FileAttributes.Directory) && info.Length is > 0 and <= MaxZoneFileBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
