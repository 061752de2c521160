using System.Numerics;
using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>
/// Survival: the gun fires by itself at the nearest zombie in range, and the survivor outruns every zombie, so he
/// keeps them at the edge of his range by running laps round the campfire, clear of the fence and the fixtures
/// that could pin him. Healthy, he runs once a zombie comes within his range; hurt, sooner. Each plan he looks a
/// little way ahead along the lap both ways and takes the way whose spot is farther from every zombie.
/// </summary>
internal sealed class KeepDistanceGoal : AutoplayGoal
{
    const float HurtBelow = 0.45f, CloseWhenHurt = 10f, CloseWhenHealthy = 6f, LapRadius = 6.5f, LookAhead = 0.8f;

    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        bool hurt = sight.Health < HurtBelow;
        if (sight.NearestZombie(out float distance) == null || distance > (hurt ? CloseWhenHurt : CloseWhenHealthy)) return false;

        var centre = CampLayout.Campfire;
        var offset = CampSight.Flat(sight.Position - centre);
        float angle = MathF.Atan2(offset.X, offset.Z);
        var best = centre;
        float bestScore = float.NegativeInfinity;
        foreach (int way in (ReadOnlySpan<int>)[1, -1])
        {
            float ahead = angle + way * LookAhead;
            var spot = centre + new Vector3(MathF.Sin(ahead), 0, MathF.Cos(ahead)) * LapRadius;
            float score = ClosestZombie(sight, spot);
            if (score > bestScore) (best, bestScore) = (spot, score);
        }
        errand = new Errand(best, 0.6f, hurt ? "Backing off, hurt" : "Keeping distance");
        return true;
    }

    static float ClosestZombie(CampSight sight, Vector3 spot)
    {
        float closest = float.PositiveInfinity;
        foreach (var zombie in sight.Zombies)
            closest = MathF.Min(closest, CampSight.Flat(zombie.Transform.Position - spot).Length());
        return closest;
    }
}
