namespace CampKeeper.Game;

/// <summary>Tuning of the camp's settler side; so far the raid timer the day cycle needs.</summary>
public sealed class TentConfig
{
    /// <summary>Length in seconds of the raid timer on a fresh game.</summary>
    public float raidTimer;
}
