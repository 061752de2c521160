namespace CampKeeper.Autoplay;

/// <summary>Scrap: the survivor walks over the nearest loose piece; touching it is picking it up.</summary>
internal sealed class CollectScrapGoal : AutoplayGoal
{
    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        if (sight.Nearest(sight.LooseScrap) is not { } scrap) return false;
        errand = new Errand(scrap.Transform.Position, 0.2f, "Collecting scrap");
        return true;
    }
}
