using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A weapon stand beside the craft machine, showing the unlocked weapons.</summary>
public sealed class WeaponStandComponent : Component
{
    TriggerListenerComponent interactionZone;
    List<WeaponStandPlaceData> weaponPlaceList = new();

    /// <summary>The stand's trigger listener.</summary>
    public required TriggerListenerComponent InteractionZone { get => interactionZone; [MemberNotNull(nameof(interactionZone))] init => interactionZone = value; }

    /// <summary>The places on the stand.</summary>
    public List<WeaponStandPlaceData> WeaponPlaceList { get => weaponPlaceList; init => weaponPlaceList = value ?? new(); }

    /// <summary>Shows the model of weapon level <paramref name="index"/> on every place of the stand, and no other.</summary>
    public void SetWeapons(int index)
    {
        foreach (var place in weaponPlaceList)
        {
            foreach (var model in place.PrefabList) model.SetActive(false);
            place.PrefabList[index].SetActive(true);
        }
    }
}
