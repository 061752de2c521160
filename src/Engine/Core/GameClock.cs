namespace CampKeeper.Engine;

/// <summary>Time as a value advanced by the frame loop.</summary>
public sealed class GameClock
{
    /// <summary>Longest frame the loop accepts; a longer stall is clamped so physics does not spiral.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>How fast game time runs: 1 as is, 0 stopped (a paused game still runs its frames, each of length 0).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    float timeScale = 1f;

    /// <summary>Length of the current frame, or of the physics step while one runs.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the engine started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Number of frames begun so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Number of physics steps begun so far.</summary>
    internal long FixedStepCount { get; private set; }

    /// <summary>True while a physics step runs.</summary>
    internal bool InFixedStep { get; private set; }

    float frameDelta;
    double fixedAccumulator;

    internal void BeginFrame(float dt)
    {
        frameDelta = Math.Clamp(dt, 0f, MaximumDeltaTime) * timeScale;
        DeltaTime = frameDelta;
        GameTime += frameDelta;
        FrameCount++;
        fixedAccumulator += frameDelta;
    }

    /// <summary>Takes one physics step from the accumulator when enough time has gathered.</summary>
    internal bool TryBeginFixedStep()
    {
        // a small tolerance keeps 50 steps per second exact when frames are 0.02 s long
        if (fixedAccumulator + 1e-7 < FixedDeltaTime) return false;
        fixedAccumulator -= FixedDeltaTime;
        DeltaTime = FixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedSteps()
    {
        DeltaTime = frameDelta;
        InFixedStep = false;
    }
}
