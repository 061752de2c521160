namespace CampKeeper.Game;

/// <summary>Unlocks the raiders' table and points at it; done when a dry ration is put on it.</summary>
public sealed class FeedRaidersStep : TutorialStep
{
    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        SetPointerTarget(Table);
        Table.Interacted += Complete;
    }

    /// <inheritdoc/>
    public override void Exit() => Table.Interacted -= Complete;

    /// <inheritdoc/>
    public override void Unlock() => Table.ForceLock = false;

    static RaidersTableComponent Table => Level.raidersTable ?? throw new InvalidOperationException("The level has no raiders' table.");
}
