/*
 * Checks when zombies appear, how many, where and with what health. Attack waves are started by
 * dispatching AttackStatusSignal and are counted straight after, without a step. Small waves need
 * the camp to be stepped, because they depend on a raider's place, its load and elapsed time. Each
 * test sets up its DayCamp first and then counts camp.Zombies().
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Zombies.DayCamp;

namespace CampKeeper.Game.Tests.Zombies;

public class SpawnTests
{
    [Theory]
    [InlineData(0, 3, 10f)]
    [InlineData(1, 4, 12f)] // 4.5 rounds to even
    [InlineData(2, 6, 14.4f)]
    [InlineData(3, 8, 17.28f)] // 7.5 rounds to even
    public void An_attack_spawns_the_days_wave_with_the_days_health(int daysWon, int count, float health)
    {
        var tuning = Tuning(Kind(health: 10));
        tuning.ZombieCount = new FlatProgression { baseValue = 3, addValue = 1.5f };
        tuning.HealthMultiplyerProgression = new MultiplyProgression { _baseValue = 1, _multiplyValue = 1.2f };
        using var camp = new DayCamp(tuning);
        // The number of days won is the level given to both progressions: 2 gives 3 + 2 * 1.5 = 6
        // zombies with 10 * 1.2^2 = 14.4 health.
        camp.Game.waveCompleted = daysWon;

        SignalHub.Get<AttackStatusSignal>().Dispatch(true);

        var zombies = camp.Zombies();
        Assert.Equal(count, zombies.Length);
        Assert.All(zombies, zombie => Assert.Equal(health, zombie.Health.maxHealth, 3));
        Assert.All(zombies, zombie => Assert.Same(tuning.ZombiesPrefabs[0], zombie.zombieConfig));
        // The end of an attack must neither spawn a second wave nor remove the zombies already
        // there.
        SignalHub.Get<AttackStatusSignal>().Dispatch(false);
        Assert.Equal(count, camp.Zombies().Length);
    }

    [Fact]
    public void Every_zombie_appears_exactly_the_spawn_range_from_a_spawn_point_at_its_height()
    {
        var tuning = Tuning();
        // With no addValue the wave is a flat 40, enough for both spawn points and many headings
        // to turn up.
        tuning.ZombieCount = new FlatProgression { baseValue = 40 };
        using var camp = new DayCamp(tuning, spawnPoints: [new Vector3(20, 0, 0), new Vector3(-15, 2, 10)]);

        SignalHub.Get<AttackStatusSignal>().Dispatch(true);

        var zombies = camp.Zombies();
        Assert.Equal(40, zombies.Length);
        var used = new HashSet<ZombieSpawnPoint>();
        foreach (var zombie in zombies)
        {
            var position = zombie.Transform.Position;
            // Single throws unless exactly one point lies 4 units away. With the height check
            // below, this puts the zombie on a level circle round that point.
            var point = camp.SpawnPoints.Single(p => MathF.Abs(Vector3.Distance(p.Transform.Position, position) - 4) < 1e-4f);
            Assert.Equal(point.Transform.Position.Y, position.Y, 5);
            used.Add(point);
        }
        Assert.Equal(2, used.Count);
        // headings are spread all around, not bunched on one side
        Assert.Contains(zombies, z => z.Transform.Position.X > 22);
        // Only the point at x = 20 can satisfy this and the check above: its circle spans x from
        // 16 to 24, while the other ends at -11.
        Assert.Contains(zombies, z => z.Transform.Position.X is < 18 and > 10);
    }

    [Theory]
    [InlineData(ItemType.Trash, true, 2.9f, true)]
    [InlineData(ItemType.Trash, true, 3f, false)] // strictly inside the range
    [InlineData(ItemType.DryRation, true, 1f, false)]
    [InlineData(ItemType.BagSeeds, true, 1f, false)]
    [InlineData(ItemType.Trash, false, 1f, false)] // no raid on
    public void Small_waves_come_only_while_a_raider_brings_scrap_home_during_a_raid(ItemType carried, bool raid, float distance, bool waves)
    {
        using var camp = new DayCamp();
        var raider = Character(camp.Scene, CharacterType.Raider, RaidersTable + new Vector3(distance, 0, 0));
        raider.ItemList.Add(Loose(camp, carried));
        if (raid) camp.Game.RaiderList.Add(raider);
        // Both the raider list and the timer flag are set for a raid; without one, neither is.
        camp.Game.raidTimerActive = raid;

        // The first pair comes on the very first step, not after a full interval. The next is due
        // 5 seconds later, so 4.9 seconds add nothing and 5.1 bring the count to 4.
        camp.Step();
        Assert.Equal(waves ? 2 : 0, camp.Zombies().Length);
        camp.Run(4.9f);
        Assert.Equal(waves ? 2 : 0, camp.Zombies().Length);
        camp.Run(0.2f);
        Assert.Equal(waves ? 4 : 0, camp.Zombies().Length);
    }

    [Fact]
    public void Small_wave_pacing_counts_only_time_the_raider_spends_in_range()
    {
        using var camp = new DayCamp();
        var raider = Character(camp.Scene, CharacterType.Raider, RaidersTable);
        raider.ItemList.Add(Loose(camp, ItemType.Trash));
        camp.Game.RaiderList.Add(raider);
        camp.Game.raidTimerActive = true;
        camp.Step();
        camp.Run(3);
        Assert.Equal(2, camp.Zombies().Length);

        raider.Transform.Position = RaidersTable + new Vector3(10, 0, 0);
        // Twice the interval passes out of range, yet it must neither spawn a pair nor count
        // towards the next.
        camp.Run(10);
        Assert.Equal(2, camp.Zombies().Length);

        raider.Transform.Position = RaidersTable;
        // The 3 seconds spent in range earlier still count: 3 + 1.9 = 4.9 is too early, and the
        // 0.2 after it crosses 5.
        camp.Run(1.9f);
        Assert.Equal(2, camp.Zombies().Length);
        camp.Run(0.2f);
        Assert.Equal(4, camp.Zombies().Length);
    }

    /// <summary>
    /// Places the item in the scene only; the caller makes it carried by adding it to the raider's
    /// ItemList.
    /// </summary>
    static ItemComponent Loose(DayCamp camp, ItemType type) => Items.ItemsScene.Item(camp.Scene, type, new Vector3(30, 0, 30));
}
