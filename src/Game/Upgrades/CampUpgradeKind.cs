namespace CampKeeper.Game;

/// <summary>What the upgrade yard sells once the camp's own ladders run out.</summary>
public enum CampUpgradeKind
{
    /// <summary>More damage from the survivor's gun, once the last gun is crafted.</summary>
    GunPower,

    /// <summary>More health for the survivor.</summary>
    Health,

    /// <summary>A faster survivor.</summary>
    Speed,
}
