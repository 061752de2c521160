namespace CampKeeper.Game;

/// <summary>
/// Unlocks the seed warehouse; done when the survivor carries more than 2 seed bags, or a bag for every empty bed
/// (the warehouse gives no more then), or the warehouse is empty.
/// </summary>
public sealed class SeedPickupStep : TutorialStep
{
    const int Enough = 2;

    /// <summary>The warehouse is empty or the survivor carries enough bags, or all it will give him.</summary>
    public bool completed
    {
        get
        {
            int bags = Extensions.GetItemCountOfType(GameData.Player.ItemList, ItemType.BagSeeds);
            return GameData.waveHouseSeedsLeft <= 0 || bags > Enough || bags >= Extensions.GetGardenBedCountOfState(GardenBedStateType.Empty);
        }
    }

    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        SetPointerTarget(Warehouse);
        Warehouse.Interacted += OnInteracted;
    }

    /// <inheritdoc/>
    public override void Update() => OnInteracted();

    /// <inheritdoc/>
    public override void Unlock() => Level.SetWarehouseState(true);

    /// <inheritdoc/>
    public override void Exit()
    {
        ClearPointerTarget();
        Warehouse.Interacted -= OnInteracted;
    }

    static SeedWarehouseComponent Warehouse =>
        Level.seedWarehouse ?? throw new InvalidOperationException("The level has no seed warehouse.");

    void OnInteracted()
    {
        if (completed) Complete();
    }
}
