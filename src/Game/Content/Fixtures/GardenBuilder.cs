using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The garden in the south-east: nine beds in three rows of three, one row per garden level, behind a low
/// curb, with the pad that buys the next level at its west end.
/// </summary>
internal static class GardenBuilder
{
    /// <summary>Groups of beds, one opened by each garden level.</summary>
    public const int Groups = 3;

    const int BedsPerGroup = 3;
    const float BedSpacingX = 2.3f, GroupSpacingZ = 2.6f;
    static readonly Vector2 BedSize = new(1.9f, 1.9f);

    /// <summary>Builds the garden under <paramref name="level"/>.</summary>
    public static GardenComponent Build(Transform level)
    {
        var garden = Props.Node("Garden", level, CampLayout.Garden);
        var t = garden.Transform;
        float width = BedsPerGroup * BedSpacingX + 0.8f, depth = Groups * GroupSpacingZ + 0.6f;
        Props.Ground(t, "Garden Ground", new Vector3(0, 0.012f, 0), new Vector2(width, depth), Color.FromRgb(0xB7925F));
        Border(t, width, depth);

        var beds = new List<GardenBedComponent>();
        for (int group = 0; group < Groups; group++)
        {
            var row = Props.Node("Beds Lv " + (group + 1), t, new Vector3(0, 0, (1 - group) * GroupSpacingZ));
            for (int i = 0; i < BedsPerGroup; i++)
                beds.Add(Bed(row.Transform, "Bed " + (group * BedsPerGroup + i + 1), new Vector3((i - 1) * BedSpacingX, 0, 0)));
        }

        var pad = Zones.Pad(t, "Garden Upgrade Zone", new Vector3(-width / 2 - 1.6f, 0, 0), 1.8f, "MORE BEDS");
        Props.Label(t, "Title", new Vector3(0, 1.6f, depth / 2 + 0.3f), "GARDEN", 24, CampPalette.Cream);
        // above the pad's price, clear of it from the camera
        var levelText = Props.Label(t, "Level", new Vector3(-width / 2 - 1.6f, 2.3f, 0), "", 22, CampPalette.Sun);
        pad.Level = levelText;
        return garden.AddComponent(new GardenComponent { InteractionZone = pad, Beds = beds, LevelText = levelText });
    }

    /// <summary>Leaves and soil bursting up from a bed as its garden level opens it.</summary>
    static readonly Template BedOpening = new("Bed opening effect", () =>
    {
        var root = new GameObject("Bed opening effect");
        root.AddComponent(new ParticleEmitter
        {
            BurstCount = 30, SpeedMin = 2.5f, SpeedMax = 4.5f, Spread = 80f, Gravity = 6f,
            LifetimeMin = 0.7f, LifetimeMax = 1.2f, StartSize = 0.24f, EndSize = 0.07f,
            StartColor = CampPalette.Grass, EndColor = CampPalette.Sun.WithAlpha(0f), ShapeKind = ShapeKind.Sphere,
            DestroyWhenFinished = true,
        });
        return root;
    });

    /// <summary>A raised bed of soil with furrows, its potato (unseen until planted), where its ration appears, and its timed planting zone.</summary>
    static GardenBedComponent Bed(Transform row, string name, Vector3 position)
    {
        var bed = Props.Node(name, row, position);
        var t = bed.Transform;
        Props.Box(t, "Frame", new Vector3(0, 0.1f, 0), new Vector3(BedSize.X, 0.2f, BedSize.Y), CampPalette.LightWood, shadow: true);
        // the soil heaps up over the frame in two ridges, so the bed reads as soil from above
        Props.Box(t, "Soil", new Vector3(0, 0.13f, 0), new Vector3(BedSize.X - 0.2f, 0.2f, BedSize.Y - 0.2f), CampPalette.Soil);
        foreach (float x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
            Props.Box(t, "Ridge", new Vector3(x, 0.27f, 0), new Vector3(0.55f, 0.12f, BedSize.Y - 0.4f), Color.FromRgb(0x7A5238));
        var potato = Potato(t);
        var effectPoint = Props.Node("Effect Point", t, new Vector3(0, 0.3f, 0));
        var rationPoint = Props.Node("Dry Ration Point", t, new Vector3(0, 0.34f, 0));
        var particleRoot = Props.Node("Upgrade Particle Root", t, new Vector3(0, 0.35f, 0));
        Zones.Timed(t, "Planting Zone", Vector3.Zero, BedSize);
        return bed.AddComponent(new GardenBedComponent
        {
            Potato = potato, EffectPoint = effectPoint.Transform, DryRationPoint = rationPoint.Transform,
            UpgradeParticleRoot = particleRoot.Transform, UpgradeParticle = BedOpening,
        });
    }

    /// <summary>
    /// A big potato half out of the soil under a tuft of leaves; it is scaled as a whole, so it swells from a
    /// green sprout to a tuber wider than the ridges.
    /// </summary>
    static Transform Potato(Transform bed)
    {
        var potato = Props.Node("Potato", bed, new Vector3(0, 0.3f, 0)).Transform;
        Props.Sphere(potato, "Tuber", new Vector3(0, 0.18f, 0), new Vector3(0.95f, 0.7f, 0.8f), Color.FromRgb(0xC9A063), shadow: true);
        Props.Sphere(potato, "Eye", new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0.1f, 0.08f, 0.08f), Color.FromRgb(0x9C7645));
        var green = Color.FromRgb(0x4CAF50);
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(0f, 0.08f, 0f), (-0.1f, -0.06f, 120f), (0.1f, -0.06f, 240f)])
        {
            var leaf = Props.Sphere(potato, "Leaf", new Vector3(x, 0.62f, z), new Vector3(0.2f, 0.34f, 0.09f), green);
            leaf.Transform.LocalRotation = Rotations.Euler(0, yaw, x * 120);
        }
        Props.Cylinder(potato, "Stem", new Vector3(0, 0.5f, 0), new Vector3(0.06f, 0.18f, 0.06f), CampPalette.Leaf);
        return potato;
    }

    /// <summary>
    /// A low curb of planks round the beds, open on the west side where the pad is. The survivor steps over it
    /// from any side (he comes down from the warehouse to the north); settlers and zombies walk round it.
    /// </summary>
    static void Border(Transform garden, float width, float depth)
    {
        Plank(garden, "Border North", new Vector3(0, 0, depth / 2), new Vector3(width, CurbHeight, 0.14f));
        Plank(garden, "Border South", new Vector3(0, 0, -depth / 2), new Vector3(width, CurbHeight, 0.14f));
        Plank(garden, "Border East", new Vector3(width / 2, 0, 0), new Vector3(0.14f, CurbHeight, depth));
    }

    const float CurbHeight = 0.25f;

    static void Plank(Transform garden, string name, Vector3 position, Vector3 size)
    {
        var plank = Props.Node(name, garden, position);
        var center = new Vector3(0, size.Y / 2, 0);
        Props.Box(plank.Transform, "Board", center, size, CampPalette.LightWood);
        plank.AddComponent(new NavObstacle { Center = center, Size = size + new Vector3(0.1f, 0, 0.1f) });
    }
}
