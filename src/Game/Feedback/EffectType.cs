namespace CampKeeper.Game;

/// <summary>Kinds of visual effects, used as indices into the effect templates.</summary>
public enum EffectType
{
    /// <summary>A seed goes into a bed.</summary>
    SeedPlanting = 0,

    /// <summary>A bed has grown a dry ration.</summary>
    DryRationCreate = 1,

    /// <summary>A shot of an automatic weapon.</summary>
    AutomateFire = 2,

    /// <summary>A shotgun shot.</summary>
    ShootgunFire = 3,

    /// <summary>A raider gets his backpack.</summary>
    BackpackCreate = 4,

    /// <summary>A raider drops his loot.</summary>
    RaidTrash = 5,

    /// <summary>A weapon has been crafted.</summary>
    WeaponCreate = 6,

    /// <summary>A tent or table has been upgraded.</summary>
    UpgradeTent = 7,

    /// <summary>The garden has been upgraded.</summary>
    UpgtadeGarden = 8,

    /// <summary>A bite or a bullet hit.</summary>
    Damage = 9,
}
