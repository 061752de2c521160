namespace CampKeeper.Game;

/// <summary>The publisher SDK's tracker of one level's progression.</summary>
public interface ILevel
{
    /// <summary>The level number the tracker reports on.</summary>
    int Number { get; }

    /// <summary>Reports that the level has started.</summary>
    void ProgressionStart(ProgressionEvent progressionEvent);

    /// <summary>Reports that the level has been completed.</summary>
    void ProgressionComplete(ProgressionEndEvent progressionEvent);

    /// <summary>Reports that the level has been failed.</summary>
    void ProgressionFailed(ProgressionEndEvent progressionEvent);
}
