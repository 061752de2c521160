namespace CampKeeper.Game;

/// <summary>Prepares the gardens: gives each its prices and, on a saved game, restores the first garden's level and beds.</summary>
public sealed class GardenLoadingSystem : GameSystem
{
    GardenConfig gardenConfig = null!; // filled by injection before any hook runs

    /// <inheritdoc/>
    public override void OnInit()
    {
        foreach (var garden in game.RequireLevel().gardens) SetConfig(garden);
        if (!game.hasSave) return;
        LoadLevel();
        LoadBeds();
    }

    /// <summary>Gives <paramref name="garden"/> its prices, which redraws it.</summary>
    public void SetConfig(GardenComponent garden) => garden.SetConfig(gardenConfig);

    /// <summary>The first garden takes the saved level, at most its top one.</summary>
    public void LoadLevel()
    {
        if (game.save == null) return;
        int level = SaveRepair.ClampLevel(nameof(game.save.gardenLevel), game.save.gardenLevel, gardenConfig.maxLevel + 1);
        game.RequireLevel().gardens[0].ForceLevel(level);
    }

    /// <summary>
    /// Each saved bed of the first garden takes its state and growing time. A bed saved while its bag was in the
    /// air (<see cref="GardenBedStateType.Wait"/>) is planted: the bag had left the survivor's stack and is in
    /// no other part of the save, so it starts growing from nothing instead of the bed waiting for ever.
    /// </summary>
    public void LoadBeds()
    {
        var saved = game.save?.beds;
        if (saved == null) return;
        var beds = game.RequireLevel().gardens[0].Beds;
        for (int i = 0; i < saved.Count && i < beds.Count; i++)
        {
            var entry = saved[i];
            bool landing = entry.state == GardenBedStateType.Wait;
            beds[i].SetState(landing ? GardenBedStateType.Growth : entry.state);
            beds[i].UpdateTimer(landing ? 0 : entry.timer);
        }
    }
}
