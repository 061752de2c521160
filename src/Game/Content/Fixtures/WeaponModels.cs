using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The gun models of a weapon stand place, one per weapon level; the place shows the one of the crafted level.</summary>
internal static class WeaponModels
{
    const float Scale = 1.3f;

    /// <summary>One model per level of <paramref name="weapons"/> under <paramref name="place"/>, hung on the board; only the first is shown.</summary>
    public static List<GameObject> Rack(Transform place, WeaponsConfig weapons)
    {
        var models = new List<GameObject>(weapons.Weapons.Count);
        for (int level = 0; level < weapons.Weapons.Count; level++)
        {
            // lying across the board, muzzle to the board's left (the viewer's right), larger than in the hand so it reads from afar
            var model = Props.Node("Weapon Lv " + (level + 1), place, new Vector3(0.3f, 0, 0), yaw: -90);
            model.Transform.LocalScale = new Vector3(Scale);
            GunShapes.Build(weapons.Weapons[level].model, model.Transform);
            model.SetActive(level == 0);
            models.Add(model);
        }
        return models;
    }
}
