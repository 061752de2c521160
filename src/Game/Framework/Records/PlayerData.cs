namespace CampKeeper.Game;

/// <summary>The persisted record, stored as one JSON text under "saveKey".</summary>
public class PlayerData
{
    /// <summary>The latest full snapshot, written on every save.</summary>
    public SerializableGame? save;

    /// <summary>The snapshot taken when the last wave was cleared; null until then.</summary>
    public SerializableGame? lastWaveSave;

    /// <summary>The next scene start restores <see cref="lastWaveSave"/> instead of <see cref="save"/>.</summary>
    public bool shouldLoadLastWave;

    /// <summary>The version of the game that wrote the record; null in records from before versions were kept.</summary>
    public string? version;
}
