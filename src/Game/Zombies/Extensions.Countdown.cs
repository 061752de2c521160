namespace CampKeeper.Game;

public static partial class Extensions
{
    /// <summary>
    /// "m:ss" of <paramref name="seconds"/> + 1, so a countdown clamped at 0 shows 0:01 in its last second and
    /// never 0:00; 59.5 shows 1:00 and 125.2 shows 2:06.
    /// </summary>
    public static string FormatSecondsToMinutesAndSeconds(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds + 1);
        return $"{(int)Math.Floor(span.TotalMinutes):0}:{span.Seconds:00}";
    }
}
