namespace CampKeeper.Game;

/// <summary>Unlocks the gardens; done once the first garden has been bought.</summary>
public sealed class GardenUnlockStep : TutorialStep
{
    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        SetPointerTarget(Level.gardens[0].InteractionZone);
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (Level.gardens[0].Level > 0) Complete();
    }

    /// <inheritdoc/>
    public override void Exit() => ClearPointerTarget();

    /// <inheritdoc/>
    public override void Unlock() => Level.SetGardenState(true);
}
