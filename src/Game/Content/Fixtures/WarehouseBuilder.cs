using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The seed warehouse: a shed by the east fence with its stock of sacks piled on a pallet in front, and the hand-out zone before them.</summary>
internal static class WarehouseBuilder
{
    /// <summary>Builds the warehouse under <paramref name="level"/>.</summary>
    public static SeedWarehouseComponent Build(Transform level)
    {
        // faces south, into the camp and toward the camera; +Z is its front
        var shed = Props.Node("Seed Warehouse", level, CampLayout.SeedWarehouse, 180);
        var t = shed.Transform;
        Props.Box(t, "Walls", new Vector3(0, 1.1f, -0.2f), new Vector3(3.2f, 2.2f, 2f), CampPalette.LightWood, shadow: true);
        Props.Box(t, "Door", new Vector3(0, 0.85f, 0.81f), new Vector3(1.1f, 1.7f, 0.04f), CampPalette.DarkWood);
        Props.Box(t, "Door Cross", new Vector3(0, 0.85f, 0.84f), new Vector3(1f, 0.12f, 0.03f), CampPalette.LightWood);
        var roof = Props.Box(t, "Roof", new Vector3(0, 2.4f, -0.1f), new Vector3(3.6f, 0.18f, 2.6f), CampPalette.Leaf, shadow: true);
        roof.Transform.LocalRotation = Rotations.Euler(-12, 0, 0);
        Props.Box(t, "Awning", new Vector3(0, 2.05f, 1.18f), new Vector3(3.5f, 0.22f, 0.06f), CampPalette.Sun);
        Props.Solid(shed, new Vector3(0, 1.1f, -0.2f), new Vector3(3.2f, 2.2f, 2f));

        var pallet = Props.Node("Pallet", t, new Vector3(0, 0, 1.75f));
        Props.Box(pallet.Transform, "Boards", new Vector3(0, 0.08f, 0), new Vector3(2.4f, 0.16f, 1.1f), CampPalette.LightWood, shadow: true);
        Props.Solid(pallet, new Vector3(0, 0.3f, 0), new Vector3(2.4f, 0.6f, 1.1f));
        var open = Props.Node("Seed Stock", pallet.Transform, new Vector3(0, 0.16f, 0));
        foreach (var (x, y, z) in (ReadOnlySpan<(float, float, float)>)[(-0.75f, 0f, 0f), (0f, 0f, 0.05f), (0.75f, 0f, 0f), (-0.38f, 0.55f, 0f), (0.38f, 0.55f, 0f)])
            ItemModels.SeedSack(open.Transform, new Vector3(x, y, z), 1.3f);

        Props.Label(t, "Title", new Vector3(0, 3.3f, 0.5f), "SEEDS", 24, CampPalette.Cream);
        // on the awning, below the title, so the two never overlap
        var count = Props.Label(t, "Seed Count", new Vector3(0, 1.75f, 1.3f), "", 30, CampPalette.Sun);
        var spawnPoint = Props.Node("Spawn Point", t, new Vector3(0, 1.2f, 1.75f));
        var zone = Zones.Trigger(t, "Seed Zone", new Vector3(0, 0, 3.2f), new Vector2(2.6f, 1.6f));
        Props.Ground(zone.Transform, "Mark", new Vector3(0, 0.03f, 0), new Vector2(2.2f, 1.3f), CampPalette.Pad);
        return shed.AddComponent(new SeedWarehouseComponent
        {
            ActiveRoot = open.Transform, SeedCount = count, Zone = zone, SpawnPoint = spawnPoint.Transform,
        });
    }
}
