using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Turns the ladder's tuning into weapon records with their weapon and bullet templates, and registers them for loading.</summary>
internal static class WeaponTemplates
{
    /// <summary>The resource folder the weapon loading reads.</summary>
    public const string WeaponPath = "Weapons";

    /// <summary>The weapon records of <paramref name="config"/>, in ladder order.</summary>
    public static List<WeaponData> Ladder(WeaponsConfig config)
    {
        var bullets = new Dictionary<string, Template>();
        var ladder = new List<WeaponData>(config.Weapons.Count);
        foreach (var level in config.Weapons)
        {
            if (!bullets.TryGetValue(level.bullet, out var bullet)) bullets[level.bullet] = bullet = BulletShapes.Template(level.bullet);
            ladder.Add(new WeaponData
            {
                sprite = level.sprite, Damage = level.damage, FireRate = level.fireRate, BurstRate = level.burstRate,
                BurstCount = level.burstCount, IsFraction = level.isFraction, ShotSpread = level.shotSpread,
                WeaponPrefab = Weapon(level.model), BulletPrefab = bullet, StandIndex = level.standIndex, FireEffect = level.fireEffect,
            });
        }
        return ladder;
    }

    /// <summary>Registers <paramref name="ladder"/> under <see cref="WeaponPath"/> so that the path order is the ladder order.</summary>
    public static void Register(IReadOnlyList<WeaponData> ladder)
    {
        for (int i = 0; i < ladder.Count; i++) Resources.Register($"{WeaponPath}/{i:D3}", ladder[i]);
    }

    /// <summary>A gun of shape <paramref name="model"/> to hold: the model, its muzzle (forward along the barrel) and its sight.</summary>
    static Template Weapon(string model) => new("Weapon " + model, () =>
    {
        var root = new GameObject("Weapon " + model);
        var look = Props.Node("Model", root.Transform, Vector3.Zero);
        var muzzle = GunShapes.Build(model, look.Transform);
        var bulletPoint = Props.Node("Bullet Point", root.Transform, muzzle);
        var aimPoint = Props.Node("Aim Point", root.Transform, muzzle with { Z = 0 });
        root.AddComponent(new WeaponComponent { Model = look.Transform, BulletPoint = bulletPoint.Transform, AimPoint = aimPoint.Transform });
        return root;
    });
}
