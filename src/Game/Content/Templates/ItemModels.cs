using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The looks of the carriable items, each standing on its object's origin.</summary>
internal static class ItemModels
{
    /// <summary>A burlap sack tied with green string; <paramref name="scale"/> enlarges it (warehouse stock).</summary>
    public static GameObject SeedSack(Transform parent, Vector3 position, float scale = 1f)
    {
        var sack = Props.Node("Seed Sack", parent, position);
        sack.Transform.LocalScale = new Vector3(scale);
        Props.Sphere(sack.Transform, "Sack", new Vector3(0, 0.24f, 0), new Vector3(0.52f, 0.5f, 0.44f), CampPalette.Burlap, shadow: true);
        Props.Cylinder(sack.Transform, "Neck", new Vector3(0, 0.5f, 0), new Vector3(0.2f, 0.12f, 0.2f), CampPalette.Burlap);
        Props.Cylinder(sack.Transform, "Tie", new Vector3(0, 0.47f, 0), new Vector3(0.22f, 0.05f, 0.22f), CampPalette.Leaf);
        Props.Sphere(sack.Transform, "Sprout", new Vector3(0.06f, 0.6f, 0), new Vector3(0.14f, 0.07f, 0.1f), CampPalette.Grass);
        return sack;
    }

    /// <summary>An olive ration pack with a cream band.</summary>
    public static GameObject RationPack(Transform parent, Vector3 position)
    {
        var pack = Props.Node("Ration Pack", parent, position);
        Props.Box(pack.Transform, "Pack", new Vector3(0, 0.14f, 0), new Vector3(0.56f, 0.28f, 0.4f), CampPalette.Ration, shadow: true);
        Props.Box(pack.Transform, "Band", new Vector3(0, 0.14f, 0), new Vector3(0.2f, 0.29f, 0.41f), CampPalette.Cream);
        return pack;
    }

    /// <summary>A little heap of scrap: a rusty plate, a can and a gear.</summary>
    public static GameObject ScrapHeap(Transform parent, Vector3 position)
    {
        var heap = Props.Node("Scrap Heap", parent, position);
        var t = heap.Transform;
        var plate = Props.Box(t, "Plate", new Vector3(0, 0.1f, 0), new Vector3(0.55f, 0.12f, 0.42f), CampPalette.Rust, shadow: true);
        plate.Transform.LocalRotation = Rotations.Euler(8, 20, -6);
        Props.Cylinder(t, "Can", new Vector3(-0.12f, 0.24f, 0.04f), new Vector3(0.2f, 0.26f, 0.2f), CampPalette.Steel);
        var gear = Props.Cylinder(t, "Gear", new Vector3(0.14f, 0.22f, -0.04f), new Vector3(0.28f, 0.07f, 0.28f), CampPalette.Gunmetal);
        gear.Transform.LocalRotation = Rotations.Euler(70, 0, 0);
        return heap;
    }
}
