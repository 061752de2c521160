namespace CampKeeper.Game;

/// <summary>Phase of the wave timer.</summary>
public enum WaveTimerState
{
    /// <summary>The tutorial holds the countdown.</summary>
    OnTutorial = 0,

    /// <summary>The countdown to the next wave runs.</summary>
    OnTimer = 1,

    /// <summary>A wave is being fought.</summary>
    InWave = 2,

    /// <summary>The wave has been cleared.</summary>
    Completed = 3,

    /// <summary>The survivor died in the wave.</summary>
    Failed = 4,
}
