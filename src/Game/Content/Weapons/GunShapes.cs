using System.Collections.ObjectModel;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The gun shapes of the weapon ladder, by the names its tuning file uses. A gun is a few parts around its grip
/// at the origin, pointing along +Z; the same parts build the model in the hand and on the stands and the
/// side view drawn as the gun's icon.
/// </summary>
internal static class GunShapes
{
    /// <summary>The way a part lies: a box, or a round part whose axis runs along Z (a barrel) or X (a drum).</summary>
    public enum Form { Box, RoundAlongZ, RoundAlongX }

    /// <summary>One part: its form, its middle and its extent along each axis of the gun, and its colour.</summary>
    public readonly record struct Part(string Name, Form Form, Vector3 Center, Vector3 Extent, Color Color);

    /// <summary>A gun: its parts and the muzzle, where bullets leave.</summary>
    public sealed record Gun(Part[] Parts, Vector3 Muzzle);

    static readonly Color Metal = CampPalette.Gunmetal, Dark = CampPalette.Charcoal;

    static readonly ReadOnlyDictionary<string, Gun> Guns = new Dictionary<string, Gun>
    {
        ["Pistol"] = new([
            new("Slide", Form.Box, new(0, 0.07f, 0.08f), new(0.08f, 0.09f, 0.3f), CampPalette.Steel),
            new("Frame", Form.Box, new(0, 0.02f, 0.06f), new(0.07f, 0.04f, 0.24f), Metal),
            new("Grip", Form.Box, new(0, -0.06f, -0.03f), new(0.07f, 0.16f, 0.08f), Dark),
        ], new(0, 0.07f, 0.24f)),
        ["BurstRifle"] = new([
            new("Receiver", Form.Box, new(0, 0.05f, 0.1f), new(0.09f, 0.13f, 0.38f), Metal),
            new("Barrel", Form.RoundAlongZ, new(0, 0.07f, 0.45f), new(0.05f, 0.05f, 0.34f), Dark),
            new("Handguard", Form.Box, new(0, 0.06f, 0.36f), new(0.08f, 0.08f, 0.2f), CampPalette.Ocean),
            new("Magazine", Form.Box, new(0, -0.08f, 0.14f), new(0.06f, 0.18f, 0.08f), CampPalette.Ocean),
            new("Grip", Form.Box, new(0, -0.06f, -0.02f), new(0.07f, 0.15f, 0.07f), Dark),
            new("Stock", Form.Box, new(0, 0.03f, -0.22f), new(0.07f, 0.12f, 0.26f), Metal),
            new("Sight", Form.Box, new(0, 0.14f, 0.1f), new(0.04f, 0.05f, 0.12f), Dark),
        ], new(0, 0.07f, 0.62f)),
        ["Shotgun"] = new([
            new("Barrel Left", Form.RoundAlongZ, new(-0.035f, 0.07f, 0.36f), new(0.065f, 0.065f, 0.56f), Metal),
            new("Barrel Right", Form.RoundAlongZ, new(0.035f, 0.07f, 0.36f), new(0.065f, 0.065f, 0.56f), Metal),
            new("Breech", Form.Box, new(0, 0.05f, 0.04f), new(0.13f, 0.12f, 0.16f), CampPalette.Steel),
            new("Forend", Form.Box, new(0, 0.01f, 0.3f), new(0.1f, 0.06f, 0.22f), CampPalette.LightWood),
            new("Grip", Form.Box, new(0, -0.05f, -0.06f), new(0.07f, 0.14f, 0.08f), CampPalette.DarkWood),
            new("Stock", Form.Box, new(0, -0.01f, -0.26f), new(0.09f, 0.14f, 0.32f), CampPalette.DarkWood),
        ], new(0, 0.07f, 0.64f)),
        ["Smg"] = new([
            new("Body", Form.Box, new(0, 0.05f, 0.08f), new(0.1f, 0.12f, 0.3f), Dark),
            new("Barrel", Form.RoundAlongZ, new(0, 0.07f, 0.3f), new(0.045f, 0.045f, 0.16f), Metal),
            new("Magazine", Form.Box, new(0, -0.12f, 0.1f), new(0.05f, 0.26f, 0.07f), CampPalette.Tangerine),
            new("Grip", Form.Box, new(0, -0.06f, -0.03f), new(0.07f, 0.14f, 0.07f), Dark),
            new("Foregrip", Form.Box, new(0, -0.05f, 0.2f), new(0.05f, 0.1f, 0.05f), CampPalette.Tangerine),
            new("Stock", Form.Box, new(0, 0.06f, -0.14f), new(0.03f, 0.03f, 0.18f), Metal),
        ], new(0, 0.07f, 0.38f)),
        ["MachineGun"] = new([
            new("Receiver", Form.Box, new(0, 0.06f, 0.08f), new(0.12f, 0.15f, 0.44f), CampPalette.Leaf),
            new("Shroud", Form.RoundAlongZ, new(0, 0.08f, 0.52f), new(0.09f, 0.09f, 0.34f), Metal),
            new("Barrel", Form.RoundAlongZ, new(0, 0.08f, 0.78f), new(0.045f, 0.045f, 0.2f), Dark),
            new("Ammo Box", Form.Box, new(-0.11f, 0f, 0.1f), new(0.1f, 0.14f, 0.16f), CampPalette.Ration),
            new("Grip", Form.Box, new(0, -0.07f, -0.04f), new(0.07f, 0.16f, 0.07f), Dark),
            new("Stock", Form.Box, new(0, 0.03f, -0.26f), new(0.09f, 0.13f, 0.3f), CampPalette.Leaf),
            new("Carry Handle", Form.Box, new(0, 0.17f, 0.12f), new(0.04f, 0.04f, 0.16f), Dark),
        ], new(0, 0.08f, 0.88f)),
        ["AutoCannon"] = new([
            new("Receiver", Form.Box, new(0, 0.07f, 0.08f), new(0.16f, 0.2f, 0.5f), Metal),
            new("Stripe", Form.Box, new(0, 0.07f, 0.08f), new(0.17f, 0.05f, 0.3f), CampPalette.Tomato),
            new("Barrel", Form.RoundAlongZ, new(0, 0.09f, 0.58f), new(0.12f, 0.12f, 0.5f), Dark),
            new("Muzzle Brake", Form.Box, new(0, 0.09f, 0.86f), new(0.18f, 0.1f, 0.1f), CampPalette.Tomato),
            new("Drum", Form.RoundAlongX, new(0, -0.08f, 0.16f), new(0.1f, 0.2f, 0.2f), CampPalette.Tomato),
            new("Grip", Form.Box, new(0, -0.08f, -0.06f), new(0.08f, 0.17f, 0.08f), Dark),
            new("Stock", Form.Box, new(0, 0.04f, -0.28f), new(0.12f, 0.16f, 0.3f), Metal),
        ], new(0, 0.09f, 0.92f)),
    }.AsReadOnly();

    /// <summary>The names there are shapes for.</summary>
    public static IEnumerable<string> Names => Guns.Keys;

    /// <summary>True when there is a gun called <paramref name="name"/>.</summary>
    public static bool Has(string name) => name != null && Guns.ContainsKey(name);

    /// <summary>The gun called <paramref name="name"/>.</summary>
    public static Gun Get(string name) =>
        Has(name) ? Guns[name] : throw new ArgumentException($"There is no gun shape called '{name}'.", nameof(name));

    /// <summary>Builds the gun <paramref name="name"/> from shapes under <paramref name="parent"/>; returns the muzzle's position there.</summary>
    public static Vector3 Build(string name, Transform parent)
    {
        var gun = Get(name);
        foreach (var part in gun.Parts) Build(part, parent);
        return gun.Muzzle;
    }

    static void Build(Part part, Transform parent)
    {
        var e = part.Extent;
        switch (part.Form)
        {
            case Form.Box:
                Props.Box(parent, part.Name, part.Center, e, part.Color);
                break;
            // a cylinder stands along its local Y: turned onto Z or X, its height is the extent along that axis
            case Form.RoundAlongZ:
                Props.Cylinder(parent, part.Name, part.Center, new Vector3(e.X, e.Z, e.Y), part.Color).Transform.LocalRotation = Rotations.Euler(90, 0, 0);
                break;
            case Form.RoundAlongX:
                Props.Cylinder(parent, part.Name, part.Center, new Vector3(e.Y, e.X, e.Z), part.Color).Transform.LocalRotation = Rotations.Euler(0, 0, 90);
                break;
        }
    }
}
