using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The meadow, the trodden camp ground with its paths, and the walkable area over both.</summary>
internal static class GroundBuilder
{
    /// <summary>Builds the ground under <paramref name="level"/>.</summary>
    public static void Build(Transform level)
    {
        var ground = Props.Node("Ground", level, Vector3.Zero);
        float meadow = CampLayout.WalkableHalfSize * 3;
        Props.Ground(ground.Transform, "Meadow", Vector3.Zero, new Vector2(meadow, meadow), CampPalette.Meadow);
        float camp = CampLayout.HalfSize * 2;
        Props.Ground(ground.Transform, "Camp Ground", new Vector3(0, 0.005f, 0), new Vector2(camp, camp), CampPalette.CampGround);

        // paths: gate to fire, fire to the garden, fire to the craft machine, and the road outside the gate
        Path(ground.Transform, new Vector3(0, 0, 6), new Vector2(3, 16));
        Path(ground.Transform, new Vector3(2.5f, 0, -1.5f), new Vector2(5, 2.4f));
        Path(ground.Transform, new Vector3(-4.5f, 0, -1), new Vector2(9, 2.4f));
        Path(ground.Transform, new Vector3(0, 0, 20), new Vector2(3.4f, 12));

        float walkable = CampLayout.WalkableHalfSize * 2;
        ground.AddComponent(new NavSurface { Size = new Vector3(walkable, 0, walkable), CellSize = 0.4f, AgentRadius = 0.4f });
    }

    static void Path(Transform parent, Vector3 center, Vector2 size) =>
        Props.Ground(parent, "Path", center + new Vector3(0, 0.01f, 0), size, CampPalette.Path);
}
