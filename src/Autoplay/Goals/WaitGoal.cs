using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>Nothing else to do: the survivor waits where he started, by the campfire, where the wave finds him among his defenders.</summary>
internal sealed class WaitGoal : AutoplayGoal
{
    /// <inheritdoc/>
    public override bool TryPlan(CampSight sight, float time, out Errand errand)
    {
        errand = new Errand(CampLayout.SurvivorStart, 1f, sight.Zombies.Count > 0 ? "Holding the camp" : "Waiting for the wave");
        return true;
    }
}
