namespace CampKeeper.Autoplay;

/// <summary>What a pad sells, as the computer player counts its purchases.</summary>
public enum UpgradeKind
{
    /// <summary>The next weapon at the craft machine.</summary>
    Weapon,

    /// <summary>The next garden level.</summary>
    Garden,

    /// <summary>The next level of the defenders' table.</summary>
    Defenders,

    /// <summary>The next level of the raiders' table.</summary>
    Raiders,

    /// <summary>The next level of gun power at the upgrade yard.</summary>
    GunPower,

    /// <summary>The next level of health at the upgrade yard.</summary>
    Health,

    /// <summary>The next level of speed at the upgrade yard.</summary>
    Speed,
}
