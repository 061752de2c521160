namespace CampKeeper.Engine;

/// <summary>The clock of the running engine: frame and physics-step lengths, game time and frame count.</summary>
public static class Time
{
    /// <summary>Length of the current step: the frame's length, or the physics step's while one runs.</summary>
    public static float DeltaTime => EngineHost.Current.Clock.DeltaTime;

    /// <summary>How fast game time runs: 1 as is, 0 stopped (frames still run, each of length 0).</summary>
    public static float TimeScale
    {
        get => EngineHost.Current.Clock.TimeScale;
        set => EngineHost.Current.Clock.TimeScale = value;
    }

    /// <summary>Length of one physics step in seconds.</summary>
    public static float FixedDeltaTime => EngineHost.Current.Clock.FixedDeltaTime;

    /// <summary>Seconds of game time since the engine started.</summary>
    public static float GameTime => (float)EngineHost.Current.Clock.GameTime;

    /// <summary>Number of frames stepped so far.</summary>
    public static int FrameCount => EngineHost.Current.Clock.FrameCount;
}
