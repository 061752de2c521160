/*
 * Composes two icons from layered vector shapes in a unit square, with y running downwards, and
 * hands them to the engine's icon registry under constant names. The registration has to run
 * before either name is looked up. Shapes are painted in call order, so ink goes down first and
 * the fill over it leaves only a rim of ink showing.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp's own icons beside the engine's (<see cref="Icons"/>): its scrap and its seed bags.</summary>
public static class ItemIcons
{
    /// <summary>A coin stamped with a nut: the camp's scrap.</summary>
    public const string ScrapCoin = "Icon.ScrapCoin";
    /// <summary>A tied sack with a sprout on it.</summary>
    public const string SeedBag = "Icon.SeedBag";

    const float Outline = VectorIcon.Outline;

    static Color Gold => VectorIcon.Gold;
    static readonly Color DarkGold = new(196, 132, 40);
    static Color Steel => VectorIcon.Steel;
    static Color Shine => VectorIcon.Paper;
    static readonly Color Burlap = new(214, 176, 120);
    static readonly Color Twine = new(150, 106, 64);
    static readonly Color Sprout = new(84, 170, 78);
    static Color Ink => VectorIcon.Ink;

    /// <summary>Registers both with the running engine.</summary>
    public static void Register()
    {
        Icons.Register(ScrapCoin, Coin());
        Icons.Register(SeedBag, Bag());
    }

    /// <summary>
    /// The nut repeats the coin's trick: a hexagon of radius 0.2 in ink, then one smaller by the
    /// outline width in steel. The last gold disc, radius 0.08, reads as the hole because it
    /// matches the coin's face.
    /// </summary>
    static VectorIcon Coin()
    {
        var centre = new Vector2(0.5f, 0.5f);
        return new VectorIcon()
            .Disc(centre, 0.46f, Ink)
            .Disc(centre, 0.46f - Outline, DarkGold)
            .Disc(centre, 0.34f, Gold)
            .Add(new IconShape.Polygon(Ink, centre, 6, 0.2f, 30f))
            .Add(new IconShape.Polygon(Steel, centre, 6, 0.2f - Outline, 30f))
            .Disc(centre, 0.08f, Gold)
            .Arc(centre, 0.37f, 0.41f, 200f, 250f, Shine);
    }

    static VectorIcon Bag()
    {
        // The first point of each array is the hub its fan spreads from, inside the shape, so the
        // outlines below skip it with [1..] and follow the rim alone. The sack starts at y 0.36
        // and the top ends at 0.31; the twine band, 0.28 to 0.37, covers that gap.
        Vector2[] sack = [new(0.5f, 0.64f), new(0.32f, 0.36f), new(0.68f, 0.36f), new(0.8f, 0.46f), new(0.86f, 0.8f), new(0.74f, 0.93f), new(0.26f, 0.93f), new(0.14f, 0.8f), new(0.2f, 0.46f)];
        Vector2[] top = [new(0.5f, 0.26f), new(0.36f, 0.31f), new(0.28f, 0.1f), new(0.5f, 0.2f), new(0.72f, 0.1f), new(0.64f, 0.31f)];
        return new VectorIcon()
            .OutlineOf(sack[1..])
            .OutlineOf(top[1..])
            .Fan(Burlap, sack)
            .Fan(Burlap, top)
            .Rounded(0.33f - Outline, 0.28f - Outline, 0.67f + Outline, 0.37f + Outline, 1f, Ink)
            .Rounded(0.33f, 0.28f, 0.67f, 0.37f, 1f, Twine)
            .Line(new Vector2(0.5f, 0.84f), new Vector2(0.5f, 0.58f), 0.04f, Sprout)
            .Fan(Sprout, new(0.5f, 0.66f), new(0.36f, 0.6f), new(0.32f, 0.5f), new(0.44f, 0.54f))
            .Fan(Sprout, new(0.5f, 0.6f), new(0.56f, 0.5f), new(0.68f, 0.44f), new(0.64f, 0.56f));
    }
}
