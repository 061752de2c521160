namespace CampKeeper.Game;

/// <summary>
/// Shows the defenders' table; done once it has been bought. While the wallet is short of its price the arrow leads
/// to scrap. The new table takes no ration until the next step teaches feeding it.
/// </summary>
public sealed class UnlockDefendersTable : TutorialStep
{
    readonly TourSupply supply = new();

    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        GameData.defenderTableEnabled = false;
        Update();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (Table.Level > 0)
        {
            Complete();
            return;
        }
        if (GameData.trash.Ammount >= Table.Cost) Guide(Table.InteractionZone.Transform);
        else Guide(supply.NextScrap(GameData, Config, Table.Cost));
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        ClearPointerTarget();
        GameData.defenderTableEnabled = true;
    }

    /// <inheritdoc/>
    public override void Unlock() => Level.SetDefendertableState(true);

    static DefendersTableComponent Table => Level.defendersTable ?? throw new InvalidOperationException("The level has no defenders' table.");
}
