namespace CampKeeper.Game;

/// <summary>
/// Done once the wallet holds more than 2 scrap, or at the next change of the wallet. The arrow leads to the
/// nearest loose scrap; with none left to pick up, the tour lays some.
/// </summary>
public sealed class CollectScrap : TutorialStep
{
    const int Enough = 2;

    readonly TourSupply supply = new();

    /// <inheritdoc/>
    public override void Enter()
    {
        if (GameData.trash.Ammount > Enough)
        {
            Complete();
            return;
        }
        GameData.trash.Changed += OnTrashAmmountChanged;
        Update();
    }

    /// <inheritdoc/>
    public override void Update() => Guide(supply.NextScrap(GameData, Config, Enough + 1).Target);

    /// <inheritdoc/>
    public override void Exit()
    {
        GameData.trash.Changed -= OnTrashAmmountChanged;
        ClearPointerTarget();
    }

    // any write counts, a payment too
    void OnTrashAmmountChanged() => Complete();
}
