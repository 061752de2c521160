using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The render benchmark's load: the real camp under a wave of real zombies that chase the survivor while he shoots,
/// so the figures measure what a player sees on a crowded day. Neither the zombies nor the survivor can die, so the crowd stays the size asked for.
/// </summary>
public static class BenchCrowd
{
    /// <summary>The camp's builder followed by a spawner of <paramref name="count"/> zombies.</summary>
    public static Action<Scene> Around(Action<Scene> camp, int count) => scene =>
    {
        camp(scene);
        scene.Create("Bench Wave").AddComponent(new BenchWave { Count = count });
    };

    /// <summary>Spawns the wave once the bootstrap has loaded the camp (its start runs after the bootstrap's).</summary>
    sealed class BenchWave : Component
    {
        const float Unkillable = 1e9f;

        public int Count { get; init; }

        protected override void Start()
        {
            var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
            for (int i = 0; i < Count; i++) spawner.SpawnZombie().SetHealth(Unkillable);
            // the survivor stands his ground for the whole run, so the frames show the fight and not the death screen
            Bootstrap.Current.GameData.Player.SetHealth(Unkillable);
        }
    }
}
