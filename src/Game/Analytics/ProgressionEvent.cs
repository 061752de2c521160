namespace CampKeeper.Game;

/// <summary>The SDK's event for the start of a level, made from a data bag.</summary>
public sealed class ProgressionEvent
{
    /// <summary>Wraps the bag.</summary>
    public ProgressionEvent(VimbleData data) => Data = data;

    /// <summary>The event's parameters.</summary>
    public VimbleData Data { get; }
}
