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

    /// <summary>
    /// The builder of the camp from <paramref name="tuning"/>, to register under <see cref="BuildIndex"/>; every reload
    /// builds it afresh. With <paramref name="startWave"/> the first camp built starts its countdown at 3 seconds; with
    /// <paramref name="cheats"/> the camp has the tester's cheat panel and keys. <paramref name="tutorial"/> makes each
    /// camp's tutorial steps; the authored tour unless another is given.
    /// </summary>
    public static Action<Scene> Builder(CampTuning tuning, bool startWave = false, bool cheats = false, Func<List<TutorialStep>>? tutorial = null)
    {
        tuning.Game.Items = ItemTemplates.All.ToList();
        tutorial ??= TutorialSteps.Build;
        tuning.Tent.defendersPrefabs = [.. SettlerTemplates.Defenders];
        tuning.Tent.raidersPrefabs = [.. SettlerTemplates.Raiders];
        return scene =>
        {
            Build(scene, tuning, startWave, cheats, tutorial());
            // a reload after a death restores the day as it was, without skipping to its wave again
            startWave = false;
        };
    }

    static void Build(Scene scene, CampTuning tuning, bool startWave, bool cheats, List<TutorialStep> tutorial)
    {
        ItemIcons.Register();
        WeaponTemplates.Register(WeaponTemplates.Ladder(tuning.Weapons));
        HudBuilder.Build(scene, cheats);
        SystemsBuilder.Build(scene, tuning, startWave, cheats, tutorial);
        CameraBuilder.Build(scene);
        LevelBuilder.Build(scene, tuning.Weapons);
        SurvivorBuilder.Build(scene);
        var loose = scene.Create("Loose Scrap");
        foreach (var position in CampLayout.LooseScrap)
            ItemTemplates.Scrap.Instantiate(position, Rotations.Euler(0, position.X * 47f, 0), loose.Transform);
        MarkerBuilder.ZombieSpawnPoints(scene);
    }
}
