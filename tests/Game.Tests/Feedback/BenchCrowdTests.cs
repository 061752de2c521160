/*
 * Loads a camp with a benchmark crowd of twenty zombies around it and runs it long enough for many
 * hits, checking that neither the zombies nor the survivor die.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Feedback;

public class BenchCrowdTests
{
    [Fact]
    public void The_benchmark_crowd_keeps_its_size_under_fire_and_the_survivor_stands()
    {
        const int Crowd = 20;
        using var engine = new GameTestEngine().Load(BenchCrowd.Around(CampScene.Builder(CampTuning.Load(CampTuning.DefaultFolder)), Crowd));
        engine.Step();
        // Taken once, after the first frame, so the checks at the end follow these same zombies
        // through the fight.
        var zombies = CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie).ToList();
        int hits = 0;
        foreach (var zombie in zombies) zombie.Health.Damaged += () => hits++;
        engine.Step(60 * 12);

        Assert.Equal(Crowd, zombies.Count);
        Assert.True(hits >= 5, $"{hits} hits");
        Assert.All(zombies, zombie => Assert.True(zombie.Health.alive));
        Assert.Equal(0, Bootstrap.Current.GameData.zombieKilled);
        Assert.False(Bootstrap.Current.GameData.playerDead);
        Assert.Empty(engine.Errors);
    }
}
