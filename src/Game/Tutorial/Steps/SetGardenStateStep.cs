namespace CampKeeper.Game;

/// <summary>Unlocks (true) or locks the seed warehouse and is done at once.</summary>
public sealed class SetGardenStateStep : TutorialStep
{
    bool _state;

    /// <summary>The value given to the seed warehouse's switch: true unlocks, false locks.</summary>
    public bool State { get => _state; init => _state = value; }

    /// <inheritdoc/>
    public override void Enter()
    {
        Unlock();
        Complete();
    }

    /// <inheritdoc/>
    public override void Unlock() => Level.SetWarehouseState(_state);
}
