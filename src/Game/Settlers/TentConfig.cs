using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Tuning of the tables and of the settler side: capacities and prices per level, the top level, the raid timer.</summary>
public sealed class TentConfig
{
    /// <summary>Capacities and prices per table level.</summary>
    public TentSettlersProgression settlersProgression = new();

    /// <summary>The highest table level that can be bought.</summary>
    public int maxLevel;

    /// <summary>Defender templates a saved camp is restored with; set by the content, not read from JSON.</summary>
    [NonSerialized]
    public List<Template> defendersPrefabs = new();

    /// <summary>Raider templates a saved camp is restored with; set by the content, not read from JSON.</summary>
    [NonSerialized]
    public List<Template> raidersPrefabs = new();

    /// <summary>Length in seconds of the raid timer on a fresh game.</summary>
    public float raidTimer;
}
