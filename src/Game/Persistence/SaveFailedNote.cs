using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Tells the player for a few seconds that progress could not be written (a full disk, a read-only folder); the log
/// has the reason, and the store tries again with the next change.
/// </summary>
public sealed class SaveFailedNote : Component
{
    /// <summary>How long the note stays after the last failed write.</summary>
    public const float ShowSeconds = 5;

    float left;

    /// <summary>The note's panel, shown and hidden.</summary>
    public required GameObject Note { get; init; }

    /// <summary>True while the note is up.</summary>
    public bool Showing => left > 0;

    /// <inheritdoc/>
    protected override void OnEnable() => EngineHost.Current.Store.WriteFailed += Show;

    /// <inheritdoc/>
    protected override void OnDisable() => EngineHost.Current.Store.WriteFailed -= Show;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (left <= 0) return;
        left -= Time.DeltaTime;
        if (left <= 0) Note.SetActive(false);
    }

    void Show(string reason)
    {
        left = ShowSeconds;
        Note.SetActive(true);
    }
}
