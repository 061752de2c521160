namespace CampKeeper.Game;

/// <summary>Points at the first free bed of the first garden while the survivor has seed bags; done when he has none left or every bed is planted.</summary>
public sealed class SeedPlantStep : TutorialStep
{
    /// <summary>The open beds of the first garden, in the garden's order.</summary>
    public List<GardenBedComponent> beds { get; } = new();

    /// <inheritdoc/>
    public override void Enter()
    {
        beds.Clear();
        foreach (var bed in Level.gardens[0].Beds)
            if (bed.GameObject.ActiveInHierarchy) beds.Add(bed);
        foreach (var bed in beds) bed.Planted += UpdateTarget;
        UpdateTarget();
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        ClearPointerTarget();
        StopWatching();
    }

    /// <summary>The first open bed with nothing planted, or null.</summary>
    public GardenBedComponent? GetFreeBed()
    {
        foreach (var bed in beds)
            if (bed.GameObject.ActiveInHierarchy && bed.GardenBedState == GardenBedStateType.Empty) return bed;
        return null;
    }

    /// <summary>Points at the next free bed while there are bags to plant, else completes.</summary>
    public void UpdateTarget()
    {
        var free = GetFreeBed();
        if (free != null && Extensions.GetItemCountOfType(GameData.Player.ItemList, ItemType.BagSeeds) > 0)
        {
            SetPointerTarget(free);
            return;
        }
        StopWatching();
        Complete();
    }

    void StopWatching()
    {
        foreach (var bed in beds) bed.Planted -= UpdateTarget;
        beds.Clear();
    }
}
