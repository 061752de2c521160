using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>One level of the weapon ladder: how the weapon fires, what it looks like and what it shoots.</summary>
public class WeaponData
{
    string icon = "";
    int damage;
    float fireRate;
    float burstRate;
    int burstCount;
    bool isFraction;
    float shotSpread;
    Template weaponPrefab;
    Template bulletPrefab;
    int standIndex;
    EffectType fireEffect;

    /// <summary>Name of the icon the craft machine shows while this weapon is the next one.</summary>
    public string sprite { get => icon; set => icon = value; }

    /// <summary>The weapon's name as the player reads it ("BURST RIFLE"), made from its icon's name.</summary>
    public string DisplayName => icon.Replace('_', ' ').ToUpperInvariant();

    /// <summary>
    /// Damage a second of steady fire: every shot of a volley lands, one volley per cycle; a burst's cycle holds a
    /// burst rate after each of its shots before the fire rate's rest.
    /// </summary>
    public int DamagePerSecond
    {
        get
        {
            float cycle = fireRate + (!isFraction && burstRate > 0 ? burstCount * burstRate : 0);
            return cycle > 0 ? (int)MathF.Round(damage * burstCount / cycle) : 0;
        }
    }

    /// <summary>Damage of one bullet.</summary>
    public int Damage { get => damage; init => damage = value; }

    /// <summary>Seconds between two shots, or between two bursts.</summary>
    public float FireRate { get => fireRate; init => fireRate = value; }

    /// <summary>Seconds between the shots of one burst; 0 or less fires no bursts.</summary>
    public float BurstRate { get => burstRate; init => burstRate = value; }

    /// <summary>Shots per burst, or pellets per shot when <see cref="IsFraction"/> is set.</summary>
    public int BurstCount { get => burstCount; init => burstCount = value; }

    /// <summary>Fires all <see cref="BurstCount"/> pellets at once, like a shotgun.</summary>
    public bool IsFraction { get => isFraction; init => isFraction = value; }

    /// <summary>0 to 1: how far each bullet's direction is pulled toward a random one.</summary>
    public float ShotSpread { get => shotSpread; init => shotSpread = value; }

    /// <summary>Builds the weapon object put into a character's hand; its root carries a <see cref="WeaponComponent"/>.</summary>
    public required Template WeaponPrefab { get => weaponPrefab; [MemberNotNull(nameof(weaponPrefab))] init => weaponPrefab = value; }

    /// <summary>Builds one bullet; its root carries a <see cref="BulletComponent"/>.</summary>
    public required Template BulletPrefab { get => bulletPrefab; [MemberNotNull(nameof(bulletPrefab))] init => bulletPrefab = value; }

    /// <summary>The number the craft machine shows as "Lv {0}" while this weapon is the next one.</summary>
    public int StandIndex { get => standIndex; init => standIndex = value; }

    /// <summary>Effect shown at the muzzle for every bullet.</summary>
    public EffectType FireEffect { get => fireEffect; init => fireEffect = value; }
}
