namespace CampKeeper.Game;

/// <summary>Points at the gate; done when anything enters the zone that opens it.</summary>
public sealed class TentStep : TutorialStep
{
    /// <inheritdoc/>
    public override void Enter()
    {
        SetPointerTarget(Gate);
        Gate.Interacted += Complete;
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        ClearPointerTarget();
        Gate.Interacted -= Complete;
    }

    static SettlersGateComponent Gate => Level.gates ?? throw new InvalidOperationException("The level has no gate.");
}
