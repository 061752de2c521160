using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The gun models of a weapon stand place, one per weapon level; the place shows the one of the crafted level.</summary>
internal static class WeaponModels
{
    /// <summary>One model per level of <paramref name="weapons"/> under <paramref name="place"/>, hung upright on the board; only the first is shown.</summary>
    public static List<GameObject> Rack(Transform place, WeaponsConfig weapons)
    {
        var models = new List<GameObject>(weapons.Weapons.Count);
        for (int level = 0; level < weapons.Weapons.Count; level++)
        {
            var model = Props.Node("Weapon Lv " + (level + 1), place, Vector3.Zero);
            // muzzle up and its side to the camp, a little smaller than in the hand so the longest fits the board
            model.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
            model.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitY, Vector3.UnitX);
            model.Transform.LocalScale = new Vector3(0.8f);
            GunShapes.Build(weapons.Weapons[level].model, model.Transform);
            model.SetActive(level == 0);
            models.Add(model);
        }
        return models;
    }
}
