namespace CampKeeper.Game;

/// <summary>Shows the survivor's weapon exactly while a zombie is about; his stack always shows.</summary>
public sealed class WeaponPickupSystem : GameSystem
{
    PlayerLoadingSystem playerLoadingSystem = null!; // fetched at game start
    AttackTimerSystem attackTimerSystem = null!; // fetched at game start

    /// <inheritdoc/>
    public override void OnGameStart()
    {
        playerLoadingSystem = GetSystem<PlayerLoadingSystem>();
        attackTimerSystem = GetSystem<AttackTimerSystem>();
    }

    /// <inheritdoc/>
    public override void OnUpdate() => playerLoadingSystem.StackAndWeaponVisibility(attackTimerSystem.ShouldPlayerShowWeapon);
}
