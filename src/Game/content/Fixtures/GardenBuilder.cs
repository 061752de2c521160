using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The garden in the south-east: nine beds in three rows of three, one row per garden level, behind a low
/// border, with the pad that buys the next level at its west end.
/// </summary>
internal static class GardenBuilder
{
    const int Groups = 3, BedsPerGroup = 3;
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
        Props.Label(t, "Title", new Vector3(0, 1.6f, depth / 2 + 0.3f), "GARDEN", 24, Color.Cream);
        var levelText = Props.Label(t, "Level", new Vector3(-width / 2 - 1.6f, 1.8f, 0), "", 20, Color.Sun);
        return garden.AddComponent(new GardenComponent { InteractionZone = pad, Beds = beds, LevelText = levelText });
    }

    /// <summary>A raised bed of soil with furrows, its hidden potato, where its ration appears, and its timed planting zone.</summary>
    static GardenBedComponent Bed(Transform row, string name, Vector3 position)
    {
        var bed = Props.Node(name, row, position);
        var t = bed.Transform;
        Props.Box(t, "Frame", new Vector3(0, 0.1f, 0), new Vector3(BedSize.X, 0.2f, BedSize.Y), CampPalette.LightWood, shadow: true);
        // the soil heaps up over the frame in two ridges, so the bed reads as soil from above
        Props.Box(t, "Soil", new Vector3(0, 0.13f, 0), new Vector3(BedSize.X - 0.2f, 0.2f, BedSize.Y - 0.2f), CampPalette.Soil);
        foreach (float x in (ReadOnlySpan<float>)[-0.42f, 0.42f])
            Props.Box(t, "Ridge", new Vector3(x, 0.27f, 0), new Vector3(0.55f, 0.12f, BedSize.Y - 0.4f), Color.FromRgb(0x7A5238));
        var potato = Props.Sphere(t, "Potato", new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.55f, 0.6f), Color.FromRgb(0xC9A063));
        potato.Transform.LocalScale = TweenShortcuts.zeroSize;
        var effectPoint = Props.Node("Effect Point", t, new Vector3(0, 0.3f, 0));
        var rationPoint = Props.Node("Dry Ration Point", t, new Vector3(0, 0.3f, 0));
        Zones.Timed(t, "Planting Zone", Vector3.Zero, BedSize);
        return bed.AddComponent(new GardenBedComponent
        {
            Potato = potato.Transform, EffectPoint = effectPoint.Transform, DryRationPoint = rationPoint.Transform,
        });
    }

    /// <summary>A knee-high border of planks around the beds, open on the west side where the pad is; the survivor goes in there.</summary>
    static void Border(Transform garden, float width, float depth)
    {
        Plank(garden, "Border North", new Vector3(0, 0, depth / 2), new Vector3(width, 0.4f, 0.12f));
        Plank(garden, "Border South", new Vector3(0, 0, -depth / 2), new Vector3(width, 0.4f, 0.12f));
        Plank(garden, "Border East", new Vector3(width / 2, 0, 0), new Vector3(0.12f, 0.4f, depth));
    }

    static void Plank(Transform garden, string name, Vector3 position, Vector3 size)
    {
        var plank = Props.Node(name, garden, position);
        Props.Box(plank.Transform, "Board", new Vector3(0, size.Y / 2, 0), size, CampPalette.LightWood);
        Props.Solid(plank, new Vector3(0, size.Y / 2, 0), size + new Vector3(0.1f, 0, 0.1f));
    }
}
