using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Simple gun models, from the pistol up; a stand place shows the one of the crafted level.</summary>
internal static class WeaponModels
{
    /// <summary>How many weapon models a stand place holds, one per weapon level.</summary>
    const int LevelCount = 4;

    /// <summary>One model per weapon level under <paramref name="place"/>, hung upright on the board; only the first is shown.</summary>
    public static List<GameObject> Rack(Transform place)
    {
        var models = new List<GameObject>(LevelCount);
        for (int level = 0; level < LevelCount; level++)
        {
            var model = Props.Node("Weapon Lv " + (level + 1), place, Vector3.Zero);
            model.Transform.LocalRotation = Rotations.Euler(0, 90, -90);
            model.Transform.LocalScale = new Vector3(1.5f);
            Gun(model.Transform, level);
            model.SetActive(level == 0);
            models.Add(model);
        }
        return models;
    }

    /// <summary>A gun of weapon level <paramref name="level"/> pointing along +Z: longer and heavier with each level.</summary>
    public static void Gun(Transform parent, int level)
    {
        float length = 0.35f + level * 0.18f;
        Props.Box(parent, "Barrel", new Vector3(0, 0.05f, length / 2), new Vector3(0.09f, 0.09f, length), CampPalette.Gunmetal);
        Props.Box(parent, "Receiver", new Vector3(0, 0.05f, 0.05f), new Vector3(0.14f, 0.16f, 0.32f), Color.Charcoal);
        Props.Box(parent, "Grip", new Vector3(0, -0.1f, -0.02f), new Vector3(0.1f, 0.22f, 0.1f), CampPalette.DarkWood);
        if (level >= 2) Props.Box(parent, "Stock", new Vector3(0, 0.02f, -0.28f), new Vector3(0.1f, 0.14f, 0.34f), CampPalette.DarkWood);
        if (level >= 1) Props.Box(parent, "Magazine", new Vector3(0, -0.1f, 0.16f), new Vector3(0.08f, 0.2f, 0.08f), Color.Charcoal);
    }
}
