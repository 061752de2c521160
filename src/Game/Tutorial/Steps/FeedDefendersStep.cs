namespace CampKeeper.Game;

/// <summary>
/// Shows the defenders' table and points at its pickup zone; done when a dry ration is put on it. Meanwhile the
/// raiders' table takes none. A survivor without a ration is led to his next one.
/// </summary>
public sealed class FeedDefendersStep : TutorialStep
{
    readonly TourSupply supply = new();

    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        Table.Interacted += Complete;
        GameData.raiderTableEnabled = false;
        Update();
    }

    /// <inheritdoc/>
    public override void Update() => Guide(supply.Feed(GameData, Table));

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
