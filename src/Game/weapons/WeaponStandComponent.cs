using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A weapon stand beside the craft machine, showing the unlocked weapons.</summary>
public sealed class WeaponStandComponent : Component
{
    List<WeaponStandPlaceData> weaponPlaceList = new();

    /// <summary>The places on the stand.</summary>
    public List<WeaponStandPlaceData> WeaponPlaceList { get => weaponPlaceList; init => weaponPlaceList = value ?? new(); }
}
