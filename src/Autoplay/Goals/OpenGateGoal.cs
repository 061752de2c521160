using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>Letting newcomers in: when someone waits at the gate and the tents have room, the survivor walks into the gate's zone, then leaves it.</summary>
internal sealed class OpenGateGoal : AutoplayGoal
{
    const float Between = 12f, Linger = 1f;

    float visitedAt = float.NegativeInfinity, arrivedAt = float.NaN;

    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        if (sight.Gate is not { } gate || gate.Queue.Elements.Count == 0 || time - visitedAt < Between) return false;
        var tents = sight.Run!.GetSystem<TentSystem>();
        if (tents.SettlersCount >= tents.MaxSettlersCount) return false;
        var zone = gate.GateOpenZone.Transform.Position;
        if (CampSight.Flat(zone - sight.Position).Length() < 1f)
        {
            if (float.IsNaN(arrivedAt)) arrivedAt = time;
            else if (time - arrivedAt > Linger)
            {
                visitedAt = time;
                arrivedAt = float.NaN;
                return false;
            }
        }
        else arrivedAt = float.NaN;
        errand = new Errand(zone, 0.5f, "Opening the gate");
        return true;
    }
}
