using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A canvas tent: a ridge tent with a dark doorway, guy ropes' pegs and a spot in front.</summary>
internal static class TentBuilder
{
    static readonly Color[] Canvas = [CampPalette.TentRed, CampPalette.TentTeal, CampPalette.TentOlive];

    /// <summary>Builds one tent under <paramref name="level"/>; <paramref name="index"/> picks its canvas colour.</summary>
    public static TentComponent Build(Transform level, string name, Vector3 position, float yaw, int index)
    {
        var tent = Props.Node(name, level, position, yaw);
        var t = tent.Transform;
        // a box turned 45° about its length, half sunk into the ground, reads as a ridge tent; the front is +Z
        var ridge = Props.Box(t, "Canvas", Vector3.Zero, new Vector3(2.2f, 2.2f, 3f), Canvas[index % Canvas.Length], shadow: true);
        ridge.Transform.LocalRotation = Rotations.Euler(0, 0, 45);
        var door = Props.Box(t, "Doorway", new Vector3(0, 0, 1.51f), new Vector3(1.1f, 1.1f, 0.04f), CampPalette.Charcoal);
        door.Transform.LocalRotation = Rotations.Euler(0, 0, 45);
        Props.Box(t, "Ridge Pole", new Vector3(0, 1.58f, 0), new Vector3(0.1f, 0.1f, 3.3f), CampPalette.DarkWood);
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, 1.9f])
        foreach (float z in (ReadOnlySpan<float>)[-1.3f, 1.3f])
            Props.Box(t, "Peg", new Vector3(x, 0.12f, z), new Vector3(0.1f, 0.24f, 0.1f), CampPalette.DarkWood);
        Props.Solid(tent, new Vector3(0, 1, 0), new Vector3(3.2f, 2f, 3.2f));
        var front = Props.Node("Front", t, new Vector3(0, 0, 2.4f));
        return tent.AddComponent(new TentComponent { PlayerSpawnPosition = front.Transform });
    }
}
