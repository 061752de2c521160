namespace CampKeeper.Game;

/// <summary>Prepares the gardens: gives each its prices and, on a saved game, restores the first garden's level and beds.</summary>
public sealed class GardenLoadingSystem : GameSystem
{
#pragma warning disable CS0649 // filled by injection
    GardenConfig gardenConfig;
#pragma warning restore CS0649

    /// <inheritdoc/>
    public override void OnInit()
    {
        foreach (var garden in game.level.gardens) SetConfig(garden);
        if (!game.hasSave) return;
        LoadLevel();
        LoadBeds();
    }

    /// <summary>Gives <paramref name="garden"/> its prices, which redraws it.</summary>
    public void SetConfig(GardenComponent garden) => garden.SetConfig(gardenConfig);

    /// <summary>The first garden takes the saved level.</summary>
    public void LoadLevel() => game.level.gardens[0].ForceLevel(game.save.gardenLevel);

    /// <summary>
    /// Each saved bed of the first garden takes its state and growing time. A bed saved while its bag was in the
    /// air (<see cref="GardenBedStateType.Wait"/>) is planted: the bag had left the survivor's stack and is in
    /// no other part of the save, so it starts growing from nothing instead of the bed waiting for ever.
    /// </summary>
    public void LoadBeds()
    {
        var saved = game.save.beds;
        if (saved == null) return;
        var beds = game.level.gardens[0].Beds;
        for (int i = 0; i < saved.Count && i < beds.Count; i++)
        {
            var entry = saved[i];
            bool landing = entry.state == GardenBedStateType.Wait;
            beds[i].SetState(landing ? GardenBedStateType.Growth : entry.state);
            beds[i].UpdateTimer(landing ? 0 : entry.timer);
        }
    }
}
