using System.Text.Json;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Keeps plain records as JSON text in the engine's preference store.</summary>
public static class SaveExtension
{
    /// <summary>Suffix of the key under which an unreadable stored text is kept aside.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>Stores <paramref name="value"/> as JSON text under <paramref name="key"/>.</summary>
    public static void Save<T>(T value, string key) => Prefs.SetString(key, JsonRecords.Serialize(value));

    /// <summary>The record stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    /// <remarks>
    /// A number too large or too small for its field reads as the field's largest or smallest value, for the record's
    /// own checks to mend. Text that cannot be read must not stop the game: it is moved aside to the key plus
    /// <see cref="UnreadableSuffix"/> (so the next start neither reads nor reports it again), one log line says so,
    /// and the default is used.
    /// </remarks>
    public static T Load<T>(string key, T defaultValue) where T : class
    {
        if (!Prefs.HasKey(key)) return defaultValue;
        string text = Prefs.GetString(key);
        try
        {
            return JsonRecords.DeserializeClampingNumbers<T>(text) ?? defaultValue;
        }
        catch (JsonException e)
        {
            Prefs.SetString(key + UnreadableSuffix, text);
            Prefs.DeleteKey(key);
            Log.Error($"The stored '{key}' cannot be read ({e.Message}); it is moved to '{key}{UnreadableSuffix}' and a new record is used.");
            return defaultValue;
        }
    }
}
