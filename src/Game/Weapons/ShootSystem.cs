using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Fires every shooter's weapon at its target whenever the weapon's clock allows, while a zombie is about,
/// and shows the settlers' weapons while they should be out.
/// </summary>
public sealed class ShootSystem : GameSystem
{
    readonly List<CharacterComponent> characters = new();
    List<CharacterType> targets = [CharacterType.Player, CharacterType.Defender];
    BulletMovementSystem _bulletSystem = null!; // fetched at game start
    ZombieSpawnSystem zombieSpawnSystem = null!; // fetched at game start
    AttackTimerSystem attackTimerSystem = null!; // fetched at game start

    /// <summary>Roles that fire.</summary>
    public List<CharacterType> Targets { get => targets; init => targets = value ?? new(); }

    /// <inheritdoc/>
    public override void OnInit()
    {
        _bulletSystem = GetSystem<BulletMovementSystem>();
        zombieSpawnSystem = GetSystem<ZombieSpawnSystem>();
        attackTimerSystem = GetSystem<AttackTimerSystem>();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        // only these two kinds have anything to do here; a copy of their own, as firing creates objects
        CharacterIndex.Current.MountedOrOfTypes(targets, characters);
        // firing changes neither the zombies nor the raid, so one answer holds for the whole walk
        bool showSettlerWeapons = attackTimerSystem.ShouldSettlersShowWeapon;
        foreach (var character in characters)
        {
            if (character.WeaponPoint != null && character.CharacterType != CharacterType.Player)
                character.WeaponPoint.GameObject.SetActive(showSettlerWeapons);
            if (targets.Contains(character.CharacterType)) Produce(character, character.target);
        }
    }

    /// <summary>
    /// One tick of the weapon's fire model: a shotgun fires all its pellets, a plain weapon one shot, a burst
    /// weapon the next shot of its burst or, once the burst is done, nothing until its pause is over.
    /// </summary>
    public void Produce(CharacterComponent character, CharacterComponent? target)
    {
        if (!zombieSpawnSystem.hasZombieOnMap || !target.IsPresent() || !character.HasWeapon) return;
        var weapon = character.Weapon;
        if (weapon.NextFireTime > Time.GameTime) return;
        var data = weapon.WeaponData;
        // the upgrade yard's gun power is the survivor's own; the settlers' guns stay as crafted
        float power = character.CharacterType == CharacterType.Player ? game.gunPower : 1;
        if (data.IsFraction)
        {
            weapon.UpdateTimer(data.FireRate, 0);
            for (int i = 0; i < data.BurstCount; i++) CreateBullet(weapon, target, power);
        }
        else if (data.BurstRate <= 0)
        {
            CreateBullet(weapon, target, power);
            weapon.UpdateTimer(data.FireRate, 0);
        }
        else if (weapon.BulletsInBurst < data.BurstCount)
        {
            CreateBullet(weapon, target, power);
            weapon.UpdateTimer(data.BurstRate, weapon.BulletsInBurst + 1);
        }
        else weapon.UpdateTimer(data.FireRate, 0);
    }

    /// <summary>
    /// A bullet from the muzzle along its direction pulled toward a random one by the weapon's spread, aimed at
    /// <paramref name="target"/>'s role, with the weapon's damage times <paramref name="power"/>.
    /// </summary>
    public void CreateBullet(WeaponComponent weapon, CharacterComponent target, float power)
    {
        var data = weapon.WeaponData;
        var muzzle = weapon.BulletPoint;
        var forward = muzzle.Forward;
        var random = RandomVectors.GetRandomVector3();
        var direction = forward + (random - forward) * Math.Clamp(data.ShotSpread, 0f, 1f);
        // a draw straight against the muzzle at half spread cancels out: such a pellet flies straight
        if (direction.LengthSquared() < 1e-8f) direction = forward;
        var bullet = data.BulletPrefab.Instantiate<BulletComponent>(muzzle.Position, Rotations.LookRotation(direction, Vector3.UnitY));
        bullet.TraceFrom(ShotOrigin(weapon, muzzle.Position, Vector3.Normalize(direction)));
        _bulletSystem.RegisterBullet(bullet);
        bullet.Init(config.BulletLifeTime, data.Damage * power, config.BulletSpeed, target.CharacterType);
        SignalHub.Get<EffectCreateSignal>().Dispatch(muzzle, data.FireEffect, Vector3.Zero);
    }

    /// <summary>
    /// Where the shot's line passes the holder's middle. The muzzle is held at arm's length, past a zombie pressed
    /// on him, so the shot is traced from his body: a bullet starting at the muzzle would fly away from it.
    /// </summary>
    static Vector3 ShotOrigin(WeaponComponent weapon, Vector3 muzzle, Vector3 direction)
    {
        var holder = weapon.GetComponentInParent<CharacterComponent>();
        if (holder == null) return muzzle;
        var axis = holder.Transform.Position with { Y = muzzle.Y };
        return muzzle - direction * MathF.Max(Vector3.Dot(muzzle - axis, direction), 0f);
    }
}
