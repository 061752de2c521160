namespace CampKeeper.Game;

/// <summary>The stand-in level tracker: every report becomes one line of the analytics file.</summary>
internal sealed class VimbleLevel : ILevel
{
    /// <summary>A tracker for level <paramref name="number"/>.</summary>
    public VimbleLevel(int number) => Number = number;

    /// <inheritdoc/>
    public int Number { get; }

    /// <inheritdoc/>
    public void ProgressionStart(ProgressionEvent progressionEvent) =>
        AnalyticsFile.Append(nameof(ProgressionStart), Number, null, progressionEvent.Data);

    /// <inheritdoc/>
    public void ProgressionComplete(ProgressionEndEvent progressionEvent) =>
        AnalyticsFile.Append(nameof(ProgressionComplete), Number, null, progressionEvent.Data);

    /// <inheritdoc/>
    public void ProgressionFailed(ProgressionEndEvent progressionEvent) =>
        AnalyticsFile.Append(nameof(ProgressionFailed), Number, null, progressionEvent.Data);
}
