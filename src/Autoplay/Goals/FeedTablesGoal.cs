using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>Feeding: with dry rations on his back, the survivor stands at the open table that holds fewer until he has none left or it is full.</summary>
internal sealed class FeedTablesGoal : AutoplayGoal
{
    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        if (sight.Carried(ItemType.DryRation) == 0) return false;
        int capacity = sight.Run!.gameConfig.SurvivalTableCapacity;
        SurvivalTableComponent? hungriest = null;
        foreach (var table in sight.Tables)
        {
            if (!sight.Game.TableTakesRations(table) || table.ItemList.Count >= capacity - 1) continue;
            if (hungriest == null || table.ItemList.Count < hungriest.ItemList.Count) hungriest = table;
        }
        if (hungriest == null) return false;
        errand = new Errand(hungriest.PickupZone.Transform.Position, 0.4f,
            hungriest is DefendersTableComponent ? "Feeding the defenders" : "Feeding the raiders");
        return true;
    }
}
