using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Flies the bullets in flight straight ahead, expires them and lands their hits on characters of the role they were fired at.</summary>
public sealed class BulletMovementSystem : GameSystem
{
    BulletComponent[] snapshot = new BulletComponent[64];
    Action<Transform, Transform>? onBulletCollision;

    /// <summary>Puts <paramref name="bullet"/> in flight and listens for what it touches.</summary>
    public void RegisterBullet(BulletComponent bullet)
    {
        game.bullets.Add(bullet);
        bullet.TriggerListener.TriggerEnter += onBulletCollision ??= OnBulletCollision;
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        // a copy, so expiries can leave the list during the walk
        int count = game.bullets.Count;
        if (snapshot.Length < count) snapshot = new BulletComponent[Math.Max(count, snapshot.Length * 2)];
        game.bullets.CopyTo(snapshot);
        for (int i = 0; i < count; i++)
        {
            var bullet = snapshot[i];
            MoveBullet(bullet);
            CheckBulletLifetime(bullet);
        }
        Array.Clear(snapshot, 0, count);
    }

    /// <summary>Moves the bullet along its own forward direction; nothing steers it.</summary>
    public void MoveBullet(BulletComponent bullet) =>
        bullet.Transform.Position += bullet.Transform.Forward * (bullet.MovementSpeed * Time.DeltaTime);

    /// <summary>Ages the bullet by the frame; once its lifetime is over it leaves the flight list and is destroyed.</summary>
    public void CheckBulletLifetime(BulletComponent bullet)
    {
        bullet.LifeTime.UpdateTimer(Time.DeltaTime);
        if (!bullet.LifeTime.isReady) return;
        game.bullets.Remove(bullet);
        bullet.GameObject.Destroy();
    }

    /// <summary>
    /// A touch of the bullet: a character of the bullet's target role takes its damage and the bullet is spent;
    /// anything else (walls, zones, the survivor and settlers under a bullet meant for zombies) lets it fly on.
    /// </summary>
    public void OnBulletCollision(Transform otherTransform, Transform bulletTransform)
    {
        var bullet = bulletTransform.GameObject.GetRequiredComponent<BulletComponent>();
        var character = otherTransform.GameObject.GetComponent<CharacterComponent>();
        if (character == null || character.CharacterType != bullet.TargetType) return;
        character.Health.ApplyDamage(bullet.Damage);
        SignalHub.Get<EffectCreateSignal>().Dispatch(otherTransform, EffectType.Damage, Vector3.Zero);
        bullet.TriggerListener.TriggerEnter -= onBulletCollision;
        game.bullets.Remove(bullet);
        bullet.GameObject.Destroy();
        if (character.CharacterType == CharacterType.Zombie)
            Extensions.BubbleUpdate(BubbleType.EnemyDamage, character.AttackPoint, bullet.Damage);
    }
}
