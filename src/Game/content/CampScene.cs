using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Builds the camp scene: the UI (its manager must start before the bootstrap), the bootstrap and the state
/// objects, the cameras, the level with every fixture, the survivor, the scrap lying about, and the zombie
/// spawn points out in the meadow.
/// </summary>
public static class CampScene
{
    /// <summary>Build index of the camp.</summary>
    public const int BuildIndex = 0;

    /// <summary>Registers the camp with <paramref name="host"/> under <see cref="BuildIndex"/>, built from <paramref name="tuning"/>.</summary>
    public static void Register(EngineHost host, CampTuning tuning)
    {
        tuning.Game.Items = ItemTemplates.All.ToList();
        host.RegisterScene(BuildIndex, scene => Build(scene, tuning));
    }

    /// <summary>Builds the whole camp into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene, CampTuning tuning)
    {
        HudBuilder.Build(scene);
        SystemsBuilder.Build(scene, tuning);
        CameraBuilder.Build(scene);
        LevelBuilder.Build(scene);
        SurvivorBuilder.Build(scene);
        var loose = scene.Create("Loose Scrap");
        foreach (var position in CampLayout.LooseScrap)
            ItemTemplates.Scrap.Instantiate(position, Rotations.Euler(0, position.X * 47f, 0), loose.Transform);
        MarkerBuilder.ZombieSpawnPoints(scene);
    }
}
