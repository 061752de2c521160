using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Heals the hurt survivor one point every <see cref="GameConfig.HealingTime"/> seconds while no zombie is about and he lives.</summary>
public sealed class PlayerHealthSystem : GameSystem
{
    AttackTimerSystem attackTimerSystem = null!; // fetched at game start
    float timer;

    /// <inheritdoc/>
    public override void OnGameStart() => attackTimerSystem = GetSystem<AttackTimerSystem>();

    /// <inheritdoc/>
    public override void OnUpdate() => Healing(attackTimerSystem.ShouldPlayerShowWeapon);

    /// <summary>
    /// Counts healing time only while the survivor is hurt and alive and <paramref name="status"/> (zombies about) is
    /// false; an interruption keeps the time gathered so far.
    /// </summary>
    /// <remarks>A fallen survivor stays down: once the defenders clear the zombies his health would climb behind the death screen.</remarks>
    public void Healing(bool status)
    {
        if (status || game.playerDead) return;
        var survivor = game.Player;
        var health = survivor.Health;
        if (health.fullHealth) return;
        timer += Time.DeltaTime;
        if (timer < config.HealingTime) return;
        timer = 0;
        health.ApplyHeal(1);
        Extensions.BubbleUpdate(BubbleType.PlayerHealth, survivor.HealthPoint, health.normalized);
    }
}
