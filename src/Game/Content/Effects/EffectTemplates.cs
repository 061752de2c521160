/*
 * Builds the particle effects played for planting, crafting, upgrades, gunfire, loot and damage.
 * Each factory hands a delegate that makes a new ParticleEmitter to Burst or, for the two guns, to
 * MuzzleFlash, so each object built gets an emitter of its own instead of sharing one. Both
 * helpers wrap Root in a pooled Template, and Root ties the object's life to its particles. The
 * list from All is looked up by position, so moving or dropping one entry shifts the effects after
 * it. End colours have zero alpha, so particles fade out instead of vanishing abruptly.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The effect templates, one per <see cref="EffectType"/> in its order: short bursts of small shapes whose
/// object goes away once its last particle has died.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Every effect template, indexed by <see cref="EffectType"/>.</summary>
    public static List<Template> All() =>
    [
        SeedPlanting(),
        DryRationCreate(),
        AutomateFire(),
        ShootgunFire(),
        BackpackCreate(),
        RaidTrash(),
        WeaponCreate(),
        UpgradeTent(),
        UpgtadeGarden(),
        Damage(),
    ];

    /// <summary>
    /// Low gravity and a lifetime of at most 0.9 seconds keep the slow particles near the planted
    /// spot: at 1.8 units per second one covers roughly 1.6 units before it dies.
    /// </summary>
    static Template SeedPlanting() => Burst("Seed planting effect", () => new ParticleEmitter
    {
        BurstCount = 14, SpeedMin = 0.8f, SpeedMax = 1.8f, Spread = 70f, Gravity = 1.5f,
        LifetimeMin = 0.5f, LifetimeMax = 0.9f, StartSize = 0.12f, EndSize = 0.02f,
        StartColor = CampPalette.Grass, EndColor = CampPalette.Leaf.WithAlpha(0f), ShapeKind = ShapeKind.Sphere,
    });

    static Template DryRationCreate() => Burst("Dry ration effect", () => new ParticleEmitter
    {
        BurstCount = 12, SpeedMin = 1f, SpeedMax = 2.2f, Spread = 120f, Gravity = 3f,
        LifetimeMin = 0.4f, LifetimeMax = 0.7f, StartSize = 0.15f, EndSize = 0.03f,
        StartColor = CampPalette.Sand, EndColor = CampPalette.Cream.WithAlpha(0f),
    });

    /// <summary>
    /// The sparks follow the object's forward, so whoever places the effect must turn it along the
    /// barrel. Without gravity the jet stays straight, and the fastest, longest-lived spark gets 7
    /// × 0.1 = 0.7 units far.
    /// </summary>
    static Template AutomateFire() => MuzzleFlash("Automatic fire effect", 0.22f, CampPalette.Sun, () => new ParticleEmitter
    {
        BurstCount = 6, SpeedMin = 4f, SpeedMax = 7f, Spread = 25f, Gravity = 0f, EmitDirection = EmitDirection.Forward,
        LifetimeMin = 0.05f, LifetimeMax = 0.1f, StartSize = 0.08f, EndSize = 0.02f,
        StartColor = CampPalette.Sun, EndColor = CampPalette.Tangerine.WithAlpha(0f),
    });

    /// <summary>
    /// Wider and longer than the automatic's jet: 14 sparks over a spread of 50 instead of 6 over
    /// 25, reaching up to 8 × 0.14 = 1.12 units.
    /// </summary>
    static Template ShootgunFire() => MuzzleFlash("Shotgun fire effect", 0.38f, CampPalette.Tangerine, () => new ParticleEmitter
    {
        BurstCount = 14, SpeedMin = 4f, SpeedMax = 8f, Spread = 50f, Gravity = 0f, EmitDirection = EmitDirection.Forward,
        LifetimeMin = 0.06f, LifetimeMax = 0.14f, StartSize = 0.1f, EndSize = 0.02f,
        StartColor = CampPalette.Sun, EndColor = CampPalette.Tomato.WithAlpha(0f),
    });

    static Template BackpackCreate() => Burst("Backpack effect", () => new ParticleEmitter
    {
        BurstCount = 10, SpeedMin = 1f, SpeedMax = 2f, Spread = 140f, Gravity = 2f,
        LifetimeMin = 0.4f, LifetimeMax = 0.7f, StartSize = 0.14f, EndSize = 0.03f,
        StartColor = CampPalette.Wood, EndColor = CampPalette.Sand.WithAlpha(0f),
    });

    static Template RaidTrash() => Burst("Raid loot effect", () => new ParticleEmitter
    {
        BurstCount = 12, SpeedMin = 1.5f, SpeedMax = 3f, Spread = 100f, Gravity = 6f,
        LifetimeMin = 0.4f, LifetimeMax = 0.8f, StartSize = 0.12f, EndSize = 0.04f,
        StartColor = CampPalette.Steel, EndColor = CampPalette.Charcoal.WithAlpha(0f),
    });

    static Template WeaponCreate() => Burst("Weapon craft effect", () => new ParticleEmitter
    {
        BurstCount = 20, SpeedMin = 2f, SpeedMax = 3.5f, Spread = 90f, Gravity = 4f,
        LifetimeMin = 0.4f, LifetimeMax = 0.8f, StartSize = 0.12f, EndSize = 0.02f,
        StartColor = CampPalette.Sun, EndColor = CampPalette.Steel.WithAlpha(0f),
    });

    static Template UpgradeTent() => Burst("Tent upgrade effect", () => new ParticleEmitter
    {
        BurstCount = 24, SpeedMin = 2f, SpeedMax = 4f, Spread = 60f, Gravity = 5f,
        LifetimeMin = 0.6f, LifetimeMax = 1.1f, StartSize = 0.14f, EndSize = 0.04f,
        StartColor = CampPalette.Sun, EndColor = CampPalette.Tangerine.WithAlpha(0f),
    });

    static Template UpgtadeGarden() => Burst("Garden upgrade effect", () => new ParticleEmitter
    {
        BurstCount = 24, SpeedMin = 1.5f, SpeedMax = 3f, Spread = 80f, Gravity = 3f,
        LifetimeMin = 0.6f, LifetimeMax = 1.1f, StartSize = 0.14f, EndSize = 0.04f,
        StartColor = CampPalette.Leaf, EndColor = CampPalette.Grass.WithAlpha(0f), ShapeKind = ShapeKind.Sphere,
    });

    /// <summary>
    /// A spread of 360 throws the particles out to all sides, so the effect needs no particular
    /// rotation when a hit places it.
    /// </summary>
    static Template Damage() => Burst("Damage effect", () => new ParticleEmitter
    {
        BurstCount = 10, SpeedMin = 1.5f, SpeedMax = 3f, Spread = 360f, Gravity = 6f,
        LifetimeMin = 0.25f, LifetimeMax = 0.45f, StartSize = 0.12f, EndSize = 0.03f,
        StartColor = CampPalette.Tomato, EndColor = CampPalette.Tomato.WithAlpha(0f), ShapeKind = ShapeKind.Sphere,
    });

    // effects come and go many times a second, so their copies are kept for reuse
    static Template Burst(string name, Func<ParticleEmitter> emitter) => new(name, () => Root(name, emitter)) { Pooled = true };

    /// <summary>A flash ball at the muzzle and a jet of sparks along the gun's forward.</summary>
    static Template MuzzleFlash(string name, float flashSize, Color flashColor, Func<ParticleEmitter> emitter) =>
        new(name, () =>
        {
            // Root brings the emitter that decides when the whole effect ends, so the flash is
            // hung under it.
            var root = Root(name, emitter);
            // The ball has no timer of its own. As a child of the root it lasts until the last
            // spark dies, at most 0.1 seconds for the automatic and 0.14 for the shotgun, so
            // longer spark lifetimes also lengthen the flash.
            new GameObject("Flash", root.Transform).AddComponent(new Shape
            {
                Kind = ShapeKind.Sphere, Size = new Vector3(flashSize), Color = flashColor,
            });
            return root;
        }) { Pooled = true };

    /// <summary>
    /// Calls the delegate once per object built. Passing a finished emitter instead would put the
    /// same component on several objects.
    /// </summary>
    static GameObject Root(string name, Func<ParticleEmitter> emitter)
    {
        var root = new GameObject(name);
        // the effect is over when its last particle dies
        root.AddComponent(emitter()).DestroyWhenFinished = true;
        return root;
    }
}
