using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class DeterminismTests
{
    /// <summary>Where every character stands and how it fares, with the day's counts, after a fight.</summary>
    static List<string> Fight(int workerThreads)
    {
        using var camp = new CampRun(seed: 11, startWave: true, workerThreads: workerThreads);
        camp.Seconds(5f);
        Assert.Equal(GameStateType.Protection, camp.Game.GameState);
        // a crowd large enough that navigation and poses are shared among the threads
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        for (int i = 0; i < 300; i++) spawner.SpawnZombie();
        camp.Seconds(15f);

        var state = CharacterComponent.Hashset
            .Select(c => $"{c.CharacterType} {Round(c.Transform.Position)} {c.Health.health}")
            .ToList();
        state.Add($"killed {camp.Game.zombieKilled}, scrap {camp.Game.trash.Ammount}, bullets {camp.Game.bullets.Count}, dead {camp.Game.playerDead}");
        return state;
    }

    static string Round(Vector3 v) => $"{v.X:R} {v.Y:R} {v.Z:R}";

    [Fact]
    public void A_seed_gives_the_same_fight_with_any_number_of_threads()
    {
        var alone = Fight(workerThreads: 1);
        Assert.True(alone.Count > 300);
        Assert.Equal(alone, Fight(workerThreads: 3));
        Assert.Equal(alone, Fight(workerThreads: 8));
    }
}
