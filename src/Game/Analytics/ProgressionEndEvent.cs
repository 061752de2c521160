namespace CampKeeper.Game;

/// <summary>The SDK's event for the end of a level (complete or failed), made from a data bag.</summary>
public sealed class ProgressionEndEvent
{
    /// <summary>Wraps the bag.</summary>
    public ProgressionEndEvent(VimbleData data) => Data = data;

    /// <summary>The event's parameters.</summary>
    public VimbleData Data { get; }
}
