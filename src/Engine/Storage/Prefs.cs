namespace CampKeeper.Engine;

/// <summary>Game-wide access to the preference store the running engine opened in its data folder.</summary>
public static class Prefs
{
    private static PrefsStore Current => EngineHost.Current.Store;

    /// <summary>True when the key holds a text or an integer entry.</summary>
    public static bool HasKey(string key) => Current.HasKey(key);

    /// <summary>The text entry of the key, or <paramref name="defaultValue"/> when there is none.</summary>
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    /// <summary>The integer entry of the key, or <paramref name="defaultValue"/> when there is none.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    /// <summary>Stores a text entry and writes the file.</summary>
    public static void SetString(string key, string value) => Current.SetString(key, value);

    /// <summary>Stores an integer entry and writes the file.</summary>
    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    /// <summary>Removes the key's entry and writes the file.</summary>
    public static void DeleteKey(string key) => Current.DeleteKey(key);

    /// <summary>Removes every entry and writes the file.</summary>
    public static void DeleteAll() => Current.DeleteAll();
}
