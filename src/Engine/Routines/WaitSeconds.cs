namespace CampKeeper.Engine;

/// <summary>Waits a number of seconds of game time from the moment it is yielded.</summary>
public sealed class WaitSeconds : IWait
{
    readonly float seconds;
    double until = double.NaN;

    /// <summary>A wait of <paramref name="seconds"/> seconds of game time.</summary>
    public WaitSeconds(float seconds) => this.seconds = seconds;

    /// <summary>True once the time has passed.</summary>
    public bool IsDone => EngineHost.Current.Clock.GameTime >= until;

    internal void Begin() => until = EngineHost.Current.Clock.GameTime + seconds;
}
