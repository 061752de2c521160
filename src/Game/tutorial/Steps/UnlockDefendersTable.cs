namespace CampKeeper.Game;

/// <summary>Shows the defenders' table; done once it has been bought.</summary>
public sealed class UnlockDefendersTable : TutorialStep
{
    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        SetPointerTarget(Table.InteractionZone);
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (Table.Level > 0) Complete();
    }

    /// <inheritdoc/>
    public override void Exit() => ClearPointerTarget();

    /// <inheritdoc/>
    public override void Unlock() => Level.SetDefendertableState(true);

    static DefendersTableComponent Table => Level.defendersTable ?? throw new InvalidOperationException("The level has no defenders' table.");
}
