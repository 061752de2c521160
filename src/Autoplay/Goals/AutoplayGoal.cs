namespace CampKeeper.Autoplay;

/// <summary>
/// One thing the computer player may want to do. Goals are asked in order of urgency and the first that has an
/// errand wins, so a new goal (the tutorial's arrow, say) slots in by taking its place in the list.
/// </summary>
internal abstract class AutoplayGoal
{
    /// <summary>The errand for now, or false when this goal has nothing to do.</summary>
    public abstract bool TryPlan(CampSight sight, float time, out Errand errand);
}
