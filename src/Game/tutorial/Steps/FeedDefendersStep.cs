namespace CampKeeper.Game;

/// <summary>Shows the defenders' table and points at its pickup zone; done when a dry ration is put on it. Meanwhile the raiders' table takes none.</summary>
public sealed class FeedDefendersStep : TutorialStep
{
    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        SetPointerTarget(Table.PickupZone);
        Table.Interacted += Complete;
        GameData.raiderTableEnabled = false;
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        Table.Interacted -= Complete;
        GameData.raiderTableEnabled = true;
    }

    /// <inheritdoc/>
    public override void Unlock() => Table.GameObject.SetActive(true);

    static DefendersTableComponent Table => Level.defendersTable ?? throw new InvalidOperationException("The level has no defenders' table.");
}
