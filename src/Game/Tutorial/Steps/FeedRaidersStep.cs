namespace CampKeeper.Game;

/// <summary>
/// Unlocks the raiders' table and points at it; done when a dry ration is put on it. Meanwhile the defenders' table,
/// fed in the step before, takes none, so the survivor keeps his rations for this one. A survivor without a ration
/// is led to his next one.
/// </summary>
public sealed class FeedRaidersStep : TutorialStep
{
    readonly TourSupply supply = new();

    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        Table.Interacted += Complete;
        GameData.defenderTableEnabled = false;
        Update();
    }

    /// <inheritdoc/>
    public override void Update() => Guide(supply.Feed(GameData, Table));

    /// <inheritdoc/>
    public override void Exit()
    {
        Table.Interacted -= Complete;
        GameData.defenderTableEnabled = true;
    }

    /// <inheritdoc/>
    public override void Unlock() => Table.ForceLock = false;

    static RaidersTableComponent Table => Level.raidersTable ?? throw new InvalidOperationException("The level has no raiders' table.");
}
