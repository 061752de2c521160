namespace CampKeeper.Game;

/// <summary>Done once the wallet holds more than 2 scrap, or at the next change of the wallet.</summary>
public sealed class CollectScrap : TutorialStep
{
    const int Enough = 2;

    /// <inheritdoc/>
    public override void Enter()
    {
        SetPointerTarget(Level.raidersTable?.InteractionZone.Transform);
        if (GameData.trash.Ammount > Enough)
        {
            Complete();
            return;
        }
        GameData.trash.Changed += OnTrashAmmountChanged;
    }

    /// <inheritdoc/>
    public override void Exit() => ClearPointerTarget();

    // any write counts, a payment too
    void OnTrashAmmountChanged()
    {
        GameData.trash.Changed -= OnTrashAmmountChanged;
        Complete();
    }
}
