/*
 * Exercises the survivor's slow self-healing in a whole running camp. HurtCamp starts the run,
 * shortens the healing time to 2 seconds and lowers his health; each test then advances time to
 * just before and just after a point is due. Zombies, full health and death are the conditions
 * that hold the healing back.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Player;

public class PlayerHealthTests
{
    /// <summary>The camp with healing every 2 seconds and the survivor 3 points down; the health bubbles are collected.</summary>
    static (CampRun Camp, HealthModel Health, List<float> Bubbles) HurtCamp(float hurt = 3)
    {
        var camp = new CampRun();
        // The run needs some frames first, so that the player and his health exist before they are
        // used below.
        camp.Seconds(0.1f);
        Bootstrap.Current.gameConfig.HealingTime = 2;
        var bubbles = new List<float>();
        SignalHub.Get<BubbleUpdateSignal>().AddListener(data =>
        {
            if (data.Type == BubbleType.PlayerHealth) bubbles.Add(data.Amount);
        });
        var health = camp.Game.Player.Health;
        // Health is written directly rather than through damage. This adds no bubble, so the list
        // holds only what healing shows.
        health.health = health.maxHealth - hurt;
        return (camp, health, bubbles);
    }

    [Fact]
    public void A_hurt_survivor_heals_a_point_every_healing_time_until_full_showing_each_point()
    {
        var (camp, health, bubbles) = HurtCamp(hurt: 2);
        using var _ = camp;
        float max = health.maxHealth;

        // After 1.9 seconds nothing is due; at 2.1 the first point has come, at 4.1 the second.
        // The last 4 seconds at full health add neither points nor bubbles.
        camp.Seconds(1.9f);
        Assert.Equal(max - 2, health.health);
        camp.Seconds(0.2f);
        Assert.Equal(max - 1, health.health);
        camp.Seconds(2f);
        Assert.Equal(max, health.health);
        camp.Seconds(4f);

        Assert.Equal(max, health.health);
        Assert.Equal([(max - 1) / max, 1f], bubbles);
    }

    [Fact]
    public void A_zombie_about_stops_the_healing_clock_without_resetting_it_and_full_health_gathers_no_time()
    {
        var (camp, health, _) = HurtCamp();
        using var _ = camp;
        float max = health.maxHealth;
        camp.Seconds(0.5f);

        var zombie = Bootstrap.Current.GetSystem<ZombieSpawnSystem>().SpawnZombie();
        camp.Seconds(3f);
        Assert.Equal(max - 3, health.health);
        zombie.GameObject.Destroy();
        // Half a second before the zombie plus 1.4 after it makes 1.9, just short of a point; 0.2
        // more completes it. Had the zombie reset the clock, only 1.6 seconds would have counted.
        camp.Seconds(1.4f);
        Assert.Equal(max - 3, health.health);
        camp.Seconds(0.2f);
        Assert.Equal(max - 2, health.health);

        health.health = max;
        // If these 5 seconds at full health were counted, the missing point would return within
        // the 1.9 seconds that follow.
        camp.Seconds(5f);
        health.health = max - 1;
        camp.Seconds(1.9f);
        Assert.Equal(max - 1, health.health);
    }

    [Fact]
    public void A_fallen_survivor_heals_no_more_once_the_zombies_are_gone()
    {
        var (camp, health, _) = HurtCamp();
        using var _ = camp;
        var zombie = Bootstrap.Current.GetSystem<ZombieSpawnSystem>().SpawnZombie();
        camp.Seconds(0.1f);

        health.ApplyDamage(health.health);
        Assert.True(camp.Game.playerDead);
        // Removing the zombie takes away the other reason for not healing, so the three healing
        // times that follow show that death alone prevents it.
        zombie.GameObject.Destroy();
        camp.Seconds(6f);

        Assert.Equal(0, health.health);
    }
}
