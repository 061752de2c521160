using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class DeterminismTests
{
    const int WaveSize = 300;

    /// <summary>
    /// Where every character stands and how it fares, with the day's counts, after two whole waves and their sweeps:
    /// the second is handed out from the first one's bodies.
    /// </summary>
    static List<string> Fight(int workerThreads)
    {
        using var camp = new CampRun(seed: 11, startWave: true, workerThreads: workerThreads, tune: tuning =>
        {
            // a crowd large enough that navigation and poses are shared among the threads and that comes in over
            // several frames; one shot fells a zombie and the pistol fires ten times a second, so the survivor
            // fights the whole wave out in seconds
            tuning.Zombies.ZombieCount = new FlatProgression { baseValue = WaveSize };
            foreach (var kind in tuning.Zombies.ZombiesPrefabs) kind.HealthAmmount = 1;
            tuning.Weapons.Weapons[0].fireRate = 0.1f;
        });
        for (int wave = 0; wave < 2; wave++)
        {
            if (wave > 0)
            {
                UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click();
                // the countdown builds the wave ahead before it is cut short
                camp.Seconds(1f);
                Bootstrap.Current.GetSystem<AttackTimerSystem>().ForceStart();
            }
            camp.Engine.Step(1, 1f / 60f);
            for (int frame = 0; frame < 60 * 240 && camp.Game.waveTimerState != WaveTimerState.Completed; frame++) camp.Engine.Step(1, 1f / 60f);
            Assert.Equal(WaveTimerState.Completed, camp.Game.waveTimerState);
            // the sweep's loot hops home
            camp.Seconds(2f);
        }

        var state = CharacterComponent.Hashset
            .Select(c => $"{c.CharacterType} {Round(c.Transform.Position)} {c.Health.health}")
            .ToList();
        state.Add($"killed {camp.Game.zombieKilled}, scrap {camp.Game.trash.Ammount}, bullets {camp.Game.bullets.Count}, dead {camp.Game.playerDead}, frame {Time.FrameCount}");
        return state;
    }

    static string Round(Vector3 v) => $"{v.X:R} {v.Y:R} {v.Z:R}";

    [Fact]
    public void A_seed_gives_the_same_fight_with_any_number_of_threads()
    {
        var alone = Fight(workerThreads: 1);
        Assert.Contains($"killed {2 * WaveSize},", alone[^1]);
        Assert.Equal(alone, Fight(workerThreads: 3));
        Assert.Equal(alone, Fight(workerThreads: 8));
    }
}
