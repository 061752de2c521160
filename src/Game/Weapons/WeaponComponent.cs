using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A weapon in a character's hand: its model, its muzzle, the record it was made from and its firing clock.</summary>
public sealed class WeaponComponent : Component
{
    Transform model;
    Transform bulletPoint;
    Transform aimPoint;
    WeaponData weaponData = null!; // set by SetData when the weapon is made
    // a fresh weapon may fire once half a second of game time has passed
    float nextFireTime = 0.5f;
    int bulletsInBurst;

    /// <summary>The visible model.</summary>
    public required Transform Model { get => model; [MemberNotNull(nameof(model))] init => model = value; }

    /// <summary>The muzzle: bullets start here and fly along its forward direction.</summary>
    public required Transform BulletPoint { get => bulletPoint; [MemberNotNull(nameof(bulletPoint))] init => bulletPoint = value; }

    /// <summary>Aiming reference of the model.</summary>
    public required Transform AimPoint { get => aimPoint; [MemberNotNull(nameof(aimPoint))] init => aimPoint = value; }

    /// <summary>The record this weapon was made from.</summary>
    public WeaponData WeaponData => weaponData;

    /// <summary>Game time in seconds of the earliest next shot.</summary>
    public float NextFireTime => nextFireTime;

    /// <summary>Shots already fired in the current burst.</summary>
    public int BulletsInBurst => bulletsInBurst;

    /// <summary>Sets the record this weapon was made from.</summary>
    public void SetData(WeaponData data) => weaponData = data;

    /// <summary>The next shot may come <paramref name="time"/> seconds from now; <paramref name="value"/> shots of the burst are done.</summary>
    public void UpdateTimer(float time, int value)
    {
        nextFireTime = Time.GameTime + time;
        bulletsInBurst = value;
    }
}
