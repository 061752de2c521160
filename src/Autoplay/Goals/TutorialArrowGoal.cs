using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>
/// The tour: while the tutorial runs and its arrow points somewhere, the survivor goes where a player would stand
/// for what the arrow shows (onto a pad, into a table's or the warehouse's zone, into the gate's zone, over an item
/// or a bed). When standing there does not move the tour on (he cannot pay yet), he leaves the arrow to his other
/// goals for a while, as a player would go and gather scrap first.
/// </summary>
internal sealed class TutorialArrowGoal : AutoplayGoal
{
    const float Patience = 4f, Break = 6f;

    Transform? shown;
    float arrivedAt = float.NaN, breakUntil;

    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = default;
        var target = sight.Game.tutorialProgress.completed ? null : sight.Run!.GetSystem<TargetPointerSystem>().Target;
        if (target == null || target.GameObject.IsDestroyed)
        {
            shown = null;
            return false;
        }
        if (target != shown)
        {
            (shown, arrivedAt, breakUntil) = (target, float.NaN, 0);
        }
        if (time < breakUntil) return false;

        var (spot, radius) = StandingSpot(target);
        if (CampSight.Flat(spot - sight.Position).Length() <= radius + 0.2f)
        {
            if (float.IsNaN(arrivedAt)) arrivedAt = time;
            else if (time - arrivedAt > Patience)
            {
                breakUntil = time + Break;
                arrivedAt = float.NaN;
                return false;
            }
        }
        errand = new Errand(spot, radius, "Following the arrow");
        return true;
    }

    // where a player stands for the thing the arrow points at
    static (Vector3 Spot, float Radius) StandingSpot(Transform target)
    {
        if (target.GameObject.GetComponent<InteractionZoneComponent>() is { } pad) return (pad.Transform.Position, 0.35f);
        if (target.GameObject.GetComponentInParent<SurvivalTableComponent>() is { } table) return (table.PickupZone.Transform.Position, 0.4f);
        if (target.GameObject.GetComponentInParent<CraftMachineComponent>() is { } machine) return (machine.InteracitonZone.Transform.Position, 0.35f);
        if (target.GameObject.GetComponentInParent<SeedWarehouseComponent>() is { } warehouse) return (warehouse.Zone.Transform.Position, 0.4f);
        if (target.GameObject.GetComponentInParent<SettlersGateComponent>() is { } gate) return (gate.GateOpenZone.Transform.Position, 0.5f);
        return (target.Position, 0.3f);
    }
}
