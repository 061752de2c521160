using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The spots that carry no building: the defenders' lookout posts inside the fence and the zombies' graves outside it.</summary>
internal static class MarkerBuilder
{
    /// <summary>The patrol points under <paramref name="level"/>, each a post with a lantern that nobody bumps into.</summary>
    public static void PatrolPoints(Transform level)
    {
        var patrol = Props.Node("Patrol Points", level, Vector3.Zero);
        for (int i = 0; i < CampLayout.PatrolPoints.Length; i++)
        {
            var point = Props.Node("Patrol Point " + (i + 1), patrol.Transform, CampLayout.PatrolPoints[i]);
            Props.Box(point.Transform, "Post", new Vector3(0, 0.55f, 0), new Vector3(0.12f, 1.1f, 0.12f), CampPalette.DarkWood, shadow: true);
            Props.Box(point.Transform, "Lantern", new Vector3(0, 1.18f, 0), new Vector3(0.22f, 0.26f, 0.22f), CampPalette.Sun);
            Props.Box(point.Transform, "Lantern Cap", new Vector3(0, 1.34f, 0), new Vector3(0.28f, 0.06f, 0.28f), CampPalette.Charcoal);
            point.AddComponent<PatrolPoint>();
        }
    }

    /// <summary>The zombie spawn points as a scene root of their own, out in the meadow: a heap of dug-up earth and a leaning cross.</summary>
    public static void ZombieSpawnPoints(Scene scene)
    {
        var spawns = scene.Create("Zombie Spawn Points");
        for (int i = 0; i < CampLayout.ZombieSpawnPoints.Length; i++)
        {
            var point = Props.Node("Zombie Spawn " + (i + 1), spawns.Transform, CampLayout.ZombieSpawnPoints[i]);
            var t = point.Transform;
            Props.Sphere(t, "Earth", new Vector3(0, 0.05f, 0), new Vector3(1.6f, 0.3f, 1.1f), CampPalette.Soil);
            var cross = Props.Node("Cross", t, new Vector3(0, 0, 0.7f));
            cross.Transform.LocalRotation = Rotations.Euler(-12, 0, 8);
            Props.Box(cross.Transform, "Upright", new Vector3(0, 0.5f, 0), new Vector3(0.12f, 1f, 0.1f), Color.FromRgb(0x8C8577), shadow: true);
            Props.Box(cross.Transform, "Arm", new Vector3(0, 0.7f, 0), new Vector3(0.5f, 0.1f, 0.1f), Color.FromRgb(0x8C8577));
            point.AddComponent<ZombieSpawnPoint>();
        }
    }
}
