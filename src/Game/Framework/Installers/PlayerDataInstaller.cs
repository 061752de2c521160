using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Loads the persisted <see cref="PlayerData"/>, offers it for injection and writes it back on every save.</summary>
public sealed class PlayerDataInstaller : Installer
{
    /// <summary>Storage key of the player record.</summary>
    public const string saveKey = "saveKey";

    PlayerData data = null!; // loaded by Process at start-up
    bool isTesting;
    PlayerData? testData;

    /// <summary>The loaded record.</summary>
    public PlayerData Data => data;

    /// <summary>A tester's switch kept with the scene; loading never reads it, so a player's camp never starts from a test record.</summary>
    public bool IsTesting { get => isTesting; init => isTesting = value; }

    /// <summary>A tester's record kept with the scene; loading never reads it.</summary>
    public PlayerData? TestData { get => testData; init => testData = value; }

    /// <inheritdoc/>
    public override int Order => 2;

    /// <summary>Loads the record, offers it for injection and subscribes <see cref="Save"/> to the bootstrap's saves.</summary>
    public override void Process()
    {
        data = Load();
        Bootstrap.Current.itemsToInject.Add(data);
        Bootstrap.Current.SaveEvent += Save;
    }

    /// <summary>
    /// The stored record, or a new one when storage holds none (or none that can be read: it is kept aside untouched).
    /// A record from a newer version of the game is played as far as this one reads it, and one line says so.
    /// </summary>
    public PlayerData Load()
    {
        var record = SaveExtension.Load(saveKey, new PlayerData());
        if (IsNewer(record.version))
            Log.Warning($"The saved camp was written by CampKeeper {record.version}, newer than this {Application.Version}: it is played as this version reads it.");
        return record;
    }

    /// <summary>Stores the loaded record under <see cref="saveKey"/>, marked with the version that wrote it.</summary>
    public void Save()
    {
        data.version = Application.Version;
        SaveExtension.Save(data, saveKey);
    }

    /// <summary>Same as <see cref="Load"/>.</summary>
    public PlayerData HandlePlayerData() => Load();

    static bool IsNewer(string? version) =>
        System.Version.TryParse(version, out var saved) && System.Version.TryParse(Application.Version, out var running) && saved > running;

    /// <summary>
    /// Deletes the stored record and an unreadable one kept aside, so the next start begins a fresh camp; settings stay.
    /// False when there was neither.
    /// </summary>
    public static bool DeleteSave()
    {
        bool had = false;
        foreach (string key in (string[])[saveKey, saveKey + SaveExtension.UnreadableSuffix])
        {
            if (!Prefs.HasKey(key)) continue;
            Prefs.DeleteKey(key);
            had = true;
        }
        return had;
    }
}
