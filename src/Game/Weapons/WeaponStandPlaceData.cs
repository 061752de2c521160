using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>One place on a weapon stand: a model per weapon level, all there in advance and only switched on and off.</summary>
public sealed class WeaponStandPlaceData
{
    /// <summary>The place.</summary>
    public Transform? Place;

    /// <summary>One model per weapon level; index = weapon level.</summary>
    public List<GameObject> PrefabList = new();
}
