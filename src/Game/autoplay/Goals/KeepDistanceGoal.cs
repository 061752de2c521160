using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Survival: the gun fires by itself, so the survivor only has to keep zombies off him. Healthy, he steps back
/// from one that comes close; hurt, he backs well away. Of a ring of spots round him he picks the walkable one
/// farthest from every zombie, leaning toward the middle of the camp.
/// </summary>
internal sealed class KeepDistanceGoal : AutoplayGoal
{
    const float HurtBelow = 0.45f, CloseWhenHurt = 9f, CloseWhenHealthy = 3.2f, Step = 4f, CampHalf = 12.5f;
    const int Spots = 12;

    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        bool hurt = sight.Health < HurtBelow;
        if (sight.NearestZombie(out float distance) == null || distance > (hurt ? CloseWhenHurt : CloseWhenHealthy)) return false;

        var here = sight.Position;
        var best = here;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < Spots; i++)
        {
            float angle = MathF.Tau * i / Spots;
            var spot = here + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * Step;
            if (MathF.Abs(spot.X) > CampHalf || MathF.Abs(spot.Z) > CampHalf || !Navigation.Current.IsWalkable(spot)) continue;
            float score = ClosestZombie(sight, spot) - 0.1f * CampSight.Flat(spot).Length();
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
