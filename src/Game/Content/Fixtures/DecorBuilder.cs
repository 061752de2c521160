/*
 * Places scenery that has no behaviour of its own: shapes for the eye and, for most pieces, simple
 * solid boxes that block the way. Build hangs everything under one node at the origin, so the
 * positions it passes are camp coordinates, while Campfire, Crates, Barrel and Pine each work
 * locally on a node of their own. Woods scatters pines and rocks by formulas on the loop index
 * instead of random numbers.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>What makes the camp feel lived in: the campfire, crates and barrels, and the woods and rocks outside the fence.</summary>
internal static class DecorBuilder
{
    /// <summary>Builds the decoration under <paramref name="level"/>.</summary>
    public static void Build(Transform level)
    {
        var decor = Props.Node("Decor", level, Vector3.Zero);
        Campfire(decor.Transform, CampLayout.Campfire);
        Crates(decor.Transform, new Vector3(-8.1f, 0, 12.6f));
        Crates(decor.Transform, new Vector3(12.8f, 0, 7f));
        Barrel(decor.Transform, new Vector3(-3.4f, 0, 12.8f));
        Barrel(decor.Transform, new Vector3(3.5f, 0, 12.9f));
        Woods(decor.Transform);
    }

    static void Campfire(Transform parent, Vector3 position)
    {
        var fire = Props.Node("Campfire", parent, position);
        var t = fire.Transform;
        for (int i = 0; i < 8; i++)
        {
            // Eight stones stand 45 degrees apart on a circle of radius 0.75; stone 2, at 90
            // degrees, lands at x 0, z 0.75.
            float angle = i * MathF.Tau / 8;
            Props.Sphere(t, "Stone", new Vector3(MathF.Cos(angle) * 0.75f, 0.1f, MathF.Sin(angle) * 0.75f), new Vector3(0.35f, 0.22f, 0.3f), CampPalette.Stone);
        }
        // A log looks alike from both ends, so turns of 0, 60 and 120 degrees already make an even
        // six-armed star. The roll of 80 instead of 90 leaves each one slightly tilted.
        foreach (float yaw in (ReadOnlySpan<float>)[0f, 60f, 120f])
        {
            var log = Props.Cylinder(t, "Log", new Vector3(0, 0.15f, 0), new Vector3(0.18f, 1f, 0.18f), CampPalette.DarkWood);
            log.Transform.LocalRotation = Rotations.Euler(0, yaw, 80);
        }
        Props.Part(t, "Flame", ShapeKind.Cone, new Vector3(0, 0.55f, 0), new Vector3(0.6f, 0.8f, 0.6f), CampPalette.Tangerine);
        Props.Part(t, "Flame Core", ShapeKind.Cone, new Vector3(0, 0.5f, 0), new Vector3(0.34f, 0.55f, 0.34f), CampPalette.Sun);
        Props.Solid(fire, Vector3.Zero, new Vector3(1.7f, 1f, 1.7f));
        // The seat is pitched to lie along the bench's local Z, the long side of its solid box,
        // and the yaw of 90 turns both along X. Each bench thus spans 1.2 to 2.8 from the fire's
        // centre, leaving a gap to the fire's solid, which ends at 0.85.
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-2f, 0f, 90f), (2f, 0.2f, 90f)])
        {
            var bench = Props.Node("Log Bench", t, new Vector3(x, 0, z), yaw);
            var seat = Props.Cylinder(bench.Transform, "Seat", new Vector3(0, 0.22f, 0), new Vector3(0.42f, 1.6f, 0.42f), CampPalette.LightWood, shadow: true);
            seat.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
            Props.Solid(bench, new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.5f, 1.6f));
        }
    }

    static void Crates(Transform parent, Vector3 position)
    {
        var pile = Props.Node("Crates", parent, position);
        Props.Box(pile.Transform, "Crate", new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f), CampPalette.LightWood, shadow: true);
        Props.Box(pile.Transform, "Crate Band", new Vector3(0, 0.4f, 0), new Vector3(0.82f, 0.12f, 0.82f), CampPalette.DarkWood);
        // Its centre is the lower crate's top, 0.8, plus half its own height, 0.28, so changing
        // either size means moving it.
        var top = Props.Box(pile.Transform, "Crate Small", new Vector3(0.1f, 1.08f, 0.05f), new Vector3(0.56f, 0.56f, 0.56f), CampPalette.LightWood, shadow: true);
        top.Transform.LocalRotation = Rotations.Euler(0, 25, 0);
        Props.Box(pile.Transform, "Crate Side", new Vector3(0, 0.3f, 0.9f), new Vector3(0.6f, 0.6f, 0.6f), CampPalette.DarkWood, shadow: true);
        // A single box covers both crates on the ground: it runs from z -0.45 to 1.25, and they
        // from -0.4 to 1.2.
        Props.Solid(pile, new Vector3(0, 0.5f, 0.4f), new Vector3(0.9f, 1f, 1.7f));
    }

    static void Barrel(Transform parent, Vector3 position)
    {
        var barrel = Props.Node("Barrel", parent, position);
        Props.Cylinder(barrel.Transform, "Body", new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1f, 0.7f), CampPalette.Tomato, shadow: true);
        // The hoops are 0.02 wider than the body, or they would be hidden in its surface.
        Props.Cylinder(barrel.Transform, "Hoop", new Vector3(0, 0.75f, 0), new Vector3(0.72f, 0.06f, 0.72f), CampPalette.Gunmetal);
        Props.Cylinder(barrel.Transform, "Hoop", new Vector3(0, 0.25f, 0), new Vector3(0.72f, 0.06f, 0.72f), CampPalette.Gunmetal);
        Props.Solid(barrel, new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1f, 0.7f));
    }

    /// <summary>Pines and rocks in a loose ring outside the fence, placed by a fixed pattern so every run looks the same.</summary>
    static void Woods(Transform parent)
    {
        var woods = Props.Node("Woods", parent, Vector3.Zero);
        // The number of slots round the ring, not of pines: slots that fall on the road stay
        // empty.
        const int Trees = 46;
        for (int i = 0; i < Trees; i++)
        {
            // Slots are about 0.14 radians apart and the sine shifts each by up to 0.37, so the
            // even spacing is broken up and neighbours may swap places.
            float angle = i * MathF.Tau / Trees + 0.37f * MathF.Sin(i * 2.3f);
            // The radius runs from 21 to just under 30, beyond the fence's corners at about 19.8.
            // Slot 1 gets 21 + 9 × 0.618 = 26.56.
            float radius = 21f + 9f * Fraction(i * 0.618f);
            // Sine gives X and cosine Z, so angle 0 points north. Slot 0 comes out at (0, 0, 21),
            // on the road, and is skipped together with its rock.
            var position = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            // keep the road north of the gate clear
            if (MathF.Abs(position.X) < 4.5f && position.Z > 0) continue;
            Pine(woods.Transform, position, 0.8f + 0.5f * Fraction(i * 0.377f));
            if (i % 3 == 0) Rock(woods.Transform, position + new Vector3(1.6f, 0, -1.1f), 0.6f + 0.4f * Fraction(i * 0.21f));
        }
    }

    static void Pine(Transform parent, Vector3 position, float scale)
    {
        var tree = Props.Node("Pine", parent, position);
        // Scaling the node resizes trunk and crowns together, so the sizes below are those of a
        // pine at scale 1.
        tree.Transform.LocalScale = new Vector3(scale);
        Props.Cylinder(tree.Transform, "Trunk", new Vector3(0, 0.6f, 0), new Vector3(0.35f, 1.2f, 0.35f), CampPalette.DarkWood, shadow: true);
        Props.Part(tree.Transform, "Crown Low", ShapeKind.Cone, new Vector3(0, 1.9f, 0), new Vector3(2.2f, 1.9f, 2.2f), CampPalette.Pine, shadow: true);
        Props.Part(tree.Transform, "Crown High", ShapeKind.Cone, new Vector3(0, 2.9f, 0), new Vector3(1.5f, 1.5f, 1.5f), CampPalette.Leaf);
        Props.Solid(tree, new Vector3(0, 1, 0), new Vector3(0.8f, 2f, 0.8f));
    }

    static void Rock(Transform parent, Vector3 position, float scale)
    {
        // The centre is raised by less than half the height, so the rock sits sunk in the ground:
        // at scale 1 it reaches from -0.15 to 0.55. It gets no solid box.
        var rock = Props.Sphere(parent, "Rock", position + new Vector3(0, 0.2f * scale, 0), new Vector3(1.1f, 0.7f, 0.9f) * scale, CampPalette.Stone, shadow: true);
        rock.Transform.LocalRotation = Rotations.Euler(0, position.X * 37f, 0);
    }

    /// <summary>
    /// Floor keeps the result from going below zero even for negative input: -0.25 gives 0.75.
    /// </summary>
    static float Fraction(float x) => x - MathF.Floor(x);
}
