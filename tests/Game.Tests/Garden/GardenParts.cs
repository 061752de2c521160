using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Garden;

/// <summary>Bare garden pieces for test scenes: a bed with its potato and points, a warehouse with its zone, labels and open part.</summary>
internal static class GardenParts
{
    /// <summary>An effect that does nothing but exist, so tests can count bursts.</summary>
    public static readonly Template Burst = new("burst", () => new GameObject("burst"));

    /// <summary>A bed at <paramref name="position"/> under <paramref name="parent"/> (the scene root when null), with a potato, a ration point and an effect root.</summary>
    public static GardenBedComponent Bed(Scene scene, Vector3 position, Transform? parent = null, string name = "bed")
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = position;
        var bed = root.AddComponent(new GardenBedComponent
        {
            Potato = new GameObject("potato", root.Transform).Transform,
            EffectPoint = root.Transform,
            DryRationPoint = new GameObject("ration point", root.Transform).Transform,
            UpgradeParticleRoot = new GameObject("particle root", root.Transform).Transform,
            UpgradeParticle = Burst,
        });
        if (parent == null) scene.Add(root);
        return bed;
    }

    /// <summary>A warehouse under <paramref name="level"/> whose hand-out zone is a listener tests report stays to by hand.</summary>
    public static SeedWarehouseComponent Warehouse(Transform level, Vector3 position)
    {
        var root = new GameObject("warehouse", level);
        root.Transform.Position = position;
        return root.AddComponent(new SeedWarehouseComponent
        {
            ActiveRoot = new GameObject("open part", root.Transform).Transform,
            SeedCount = new GameObject("stock", root.Transform).AddComponent<WorldLabel>(),
            Zone = new GameObject("zone", root.Transform).AddComponent<TriggerListenerComponent>(),
            SpawnPoint = new GameObject("spawn point", root.Transform).Transform,
        });
    }
}
