using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Where the tutorial's arrow leads, and the hint in place of the step's own (none keeps the step's).</summary>
public readonly record struct TourErrand(Transform? Target, string? Hint);

/// <summary>
/// What the tutorial falls back on when the survivor lacks what a step needs: the way to his next dry ration or to
/// more scrap, with a hint that says so. When none is left anywhere the camp is given more (a seed bag in the
/// warehouse, scrap on the ground), so nothing given away, eaten or spent elsewhere can stop the tour.
/// </summary>
public sealed class TourSupply
{
    const float ScrapRing = 2.5f, ScrapSpread = 0.7f;

    readonly List<ItemComponent> items = new();
    (int Price, string Hint) scrapHint = (-1, "");

    /// <summary>The way to feed <paramref name="table"/>: to it with a ration the survivor carries, else to his next ration.</summary>
    public TourErrand Feed(GameData game, SurvivalTableComponent table) =>
        Extensions.GetItemCountOfType(game.Player.ItemList, ItemType.DryRation) > 0 ? new(table.PickupZone.Transform, null) : NextRation(game);

    /// <summary>The way to the survivor's next ration: one lying loose, a bed growing one, a bed for the bag he carries, the warehouse.</summary>
    public TourErrand NextRation(GameData game)
    {
        if (NearestLoose(game, ItemType.DryRation) is { } ration) return new(ration.Transform, "Pick up the ration");
        var beds = game.RequireLevel().gardens[0].Beds;
        foreach (var bed in beds)
            if (bed.GameObject.ActiveInHierarchy && bed.GardenBedState != GardenBedStateType.Empty)
                return new(bed.Transform, "A ration is growing: wait by its bed");
        if (Extensions.GetItemCountOfType(game.Player.ItemList, ItemType.BagSeeds) > 0)
            foreach (var bed in beds)
                if (bed.GameObject.ActiveInHierarchy && bed.GardenBedState == GardenBedStateType.Empty)
                    return new(bed.Transform, "Plant your seed bag in an empty bed");
        // nothing is on its way: the warehouse gets a bag to grow the ration from
        if (game.waveHouseSeedsLeft <= 0) game.waveHouseSeedsLeft = 1;
        return new(game.RequireLevel().seedWarehouse?.Transform, "Out of rations: fetch a seed bag and plant it");
    }

    /// <summary>
    /// The way to scrap while the wallet is short of <paramref name="price"/>: the nearest piece lying loose. When what
    /// lies about cannot make up the price even at its lowest worth, the missing pieces are laid near the survivor.
    /// </summary>
    public TourErrand NextScrap(GameData game, GameConfig config, int price)
    {
        int worth = Math.Max(1, (int)MathF.Round(config.TrashAmount.X));
        int missing = price - game.trash.Ammount - LooseCount(ItemType.Trash) * worth;
        if (missing > 0) LayScrap(game, config, (missing + worth - 1) / worth);
        // made once a price, not every frame
        if (scrapHint.Price != price) scrapHint = (price, $"Pick up scrap: you need {price}");
        return new(NearestLoose(game, ItemType.Trash)?.Transform, scrapHint.Hint);
    }

    static void LayScrap(GameData game, GameConfig config, int pieces)
    {
        var template = config.Items.FirstOrDefault(item => item.Get<ItemComponent>().ItemType == ItemType.Trash);
        if (template == null) return;
        var at = game.Player.Transform.Position;
        // toward the camp's middle, so the pieces lie inside the fence
        var inward = game.RequireLevel().Transform.Position - at;
        inward.Y = 0;
        float heading = inward.LengthSquared() > 1e-4f ? MathF.Atan2(inward.Z, inward.X) : 0;
        for (int i = 0; i < pieces; i++)
        {
            float angle = heading + (i - (pieces - 1) / 2f) * ScrapSpread;
            var spot = at + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * ScrapRing;
            if (Navigation.Current.SamplePosition(spot, ScrapRing, out var walkable)) spot = walkable;
            template.Instantiate(spot, Quaternion.Identity);
        }
    }

    ItemComponent? NearestLoose(GameData game, ItemType type)
    {
        var at = game.Player.Transform.Position;
        ItemComponent? nearest = null;
        float best = float.PositiveInfinity;
        FindItems();
        foreach (var item in items)
        {
            if (item.ItemType != type || item.collected) continue;
            float distance = Vector3.DistanceSquared(item.Transform.Position, at);
            if (distance < best) (nearest, best) = (item, distance);
        }
        return nearest;
    }

    int LooseCount(ItemType type)
    {
        FindItems();
        int count = 0;
        foreach (var item in items)
            if (item.ItemType == type && !item.collected) count++;
        return count;
    }

    void FindItems()
    {
        items.Clear();
        Scene.Current.FindAll(items);
    }
}
