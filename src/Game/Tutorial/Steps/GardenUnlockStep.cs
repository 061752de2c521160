namespace CampKeeper.Game;

/// <summary>Unlocks the gardens; done once the first garden has been bought. While the wallet is short of its price the arrow leads to scrap.</summary>
public sealed class GardenUnlockStep : TutorialStep
{
    readonly TourSupply supply = new();

    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        Update();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        var garden = Level.gardens[0];
        if (garden.Level > 0)
        {
            Complete();
            return;
        }
        if (GameData.trash.Ammount >= garden.Cost) Guide(garden.InteractionZone.Transform);
        else Guide(supply.NextScrap(GameData, Config, garden.Cost));
    }

    /// <inheritdoc/>
    public override void Exit() => ClearPointerTarget();

    /// <inheritdoc/>
    public override void Unlock() => Level.SetGardenState(true);
}
