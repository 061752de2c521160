using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>
/// The garden round: fetch as many seed bags as there are empty beds (waiting at the warehouse while it hands them
/// out), plant each in the nearest empty bed, and pick up the rations the beds give.
/// </summary>
internal sealed class GardenGoal : AutoplayGoal
{
    const float AtWarehouse = 1.2f, WarehouseWait = 4f;

    float fetchingSince = float.NaN;

    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        int bags = sight.Carried(ItemType.BagSeeds), empty = sight.EmptyBeds;
        if (sight.Warehouse is { } warehouse && bags < empty && HasStock(warehouse) && (bags == 0 || !float.IsNaN(fetchingSince)))
        {
            var zone = warehouse.Zone.Transform.Position;
            bool there = CampSight.Flat(zone - sight.Position).Length() < AtWarehouse;
            if (there && float.IsNaN(fetchingSince)) fetchingSince = time;
            if (!there || time - fetchingSince < WarehouseWait)
            {
                errand = new Errand(zone, 0.4f, "Fetching seeds");
                return true;
            }
        }
        fetchingSince = float.NaN;

        if (bags > 0 && Nearest(sight, GardenBedStateType.Empty) is { } bed)
        {
            errand = new Errand(bed.Transform.Position, 0.4f, "Planting");
            return true;
        }
        if (sight.Carried(ItemType.DryRation) < sight.Beds.Count && sight.Nearest(sight.LooseRations) is { } ration)
        {
            errand = new Errand(ration.Transform.Position, 0.3f, "Harvesting");
            return true;
        }
        return false;
    }

    // the warehouse shows its stock; a label without a number is read as some
    static bool HasStock(SeedWarehouseComponent warehouse) => CampSight.Number(warehouse.SeedCount.Value) is null or > 0;

    static GardenBedComponent? Nearest(CampSight sight, GardenBedStateType state)
    {
        GardenBedComponent? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var bed in sight.Beds)
        {
            if (bed.GardenBedState != state) continue;
            float d = CampSight.Flat(bed.Transform.Position - sight.Position).LengthSquared();
            if (d < best) (nearest, best) = (bed, d);
        }
        return nearest;
    }
}
