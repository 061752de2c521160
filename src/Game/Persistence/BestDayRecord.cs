using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The best day any camp has reached, kept in the store beside the saved game: a new camp (or <c>--reset</c>)
/// deletes the save and leaves the record.
/// </summary>
public static class BestDayRecord
{
    /// <summary>Storage key of the record.</summary>
    public const string Key = "bestDay";

    /// <summary>The best day reached so far; 0 before any camp has run.</summary>
    public static int Read() => Math.Max(Prefs.GetInt(Key), 0);

    /// <summary>A camp has reached <paramref name="day"/>: it becomes the record when it beats it. True when it did.</summary>
    /// <remarks>The store is written only when the record rises, so a day met again costs nothing.</remarks>
    public static bool Offer(int day)
    {
        if (day <= Read()) return false;
        Prefs.SetInt(Key, day);
        return true;
    }
}
