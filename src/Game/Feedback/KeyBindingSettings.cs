using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The player's key bindings in storage: one entry per action, "game.keys." and its name, holding the key's name.</summary>
public static class KeyBindingSettings
{
    /// <summary>The storage key of <paramref name="action"/>'s binding.</summary>
    public static string StorageKey(KeyAction action) => "game.keys." + action;

    /// <summary>Binds what storage holds; a missing or unknown key name leaves the default.</summary>
    public static void Load()
    {
        KeyBindings.Reset();
        foreach (var action in KeyBindings.Actions)
            if (Enum.TryParse<Key>(Prefs.GetString(StorageKey(action)), out var key) && Enum.IsDefined(key)) KeyBindings.Bind(action, key);
    }

    /// <summary>Stores every binding.</summary>
    public static void Save()
    {
        foreach (var action in KeyBindings.Actions) Prefs.SetString(StorageKey(action), KeyBindings.Of(action).ToString());
    }

    /// <summary>A key's name as the controls card shows it ("ESC", "F2", "1").</summary>
    public static string Name(Key key) => key switch
    {
        Key.Escape => "ESC",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString().ToUpperInvariant(),
    };
}
