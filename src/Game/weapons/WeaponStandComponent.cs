using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A weapon stand beside the craft machine, showing the unlocked weapons.</summary>
public sealed class WeaponStandComponent : Component
{
    TriggerListenerComponent interactionZone;
    List<WeaponStandPlaceData> weaponPlaceList = new();

    /// <summary>The stand's trigger listener.</summary>
    public TriggerListenerComponent InteractionZone { get => interactionZone; init => interactionZone = value; }

    /// <summary>The places on the stand.</summary>
    public List<WeaponStandPlaceData> WeaponPlaceList { get => weaponPlaceList; init => weaponPlaceList = value ?? new(); }
}
