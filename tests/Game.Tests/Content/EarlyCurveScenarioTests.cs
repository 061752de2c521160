using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class EarlyCurveScenarioTests
{
    static readonly int[] Seeds = [1, 2, 3, 4];

    /// <summary>
    /// A survivor past the tour stands still at his start with the gun a player holds by that day (the order the
    /// computer player buys them in) and lets the day's wave come: summed over four seeds, every early day takes some
    /// of his health, none takes him down, and the wave is over.
    /// </summary>
    [Theory]
    [InlineData(1, "shotgun", 20, 120)]
    [InlineData(2, "shotgun", 60, 240)]
    [InlineData(3, "smg", 15, 100)]
    [InlineData(4, "smg", 25, 120)]
    [InlineData(5, "machine_gun", 15, 100)]
    [InlineData(6, "machine_gun", 25, 120)]
    [InlineData(7, "machine_gun", 40, 180)]
    public void An_early_wave_bites_a_survivor_standing_still_without_killing_him(int day, string gun, float leastLost, float mostLost)
    {
        float lost = 0;
        foreach (int seed in Seeds)
        {
            using var camp = new CampRun(seed: seed, tutorial: CampRun.NoTutorial);
            camp.Seconds(0.5f);
            camp.UnlockFixtures();
            var game = camp.Game;
            game.waveCompleted = day - 1;
            game.weaponLevel = game.WeaponList.FindIndex(weapon => weapon.sprite == gun);
            Bootstrap.Current.GetSystem<WeaponCraftSystem>().UpdateWeapons(game.WeaponList[game.weaponLevel]);
            Bootstrap.Current.GetSystem<AttackTimerSystem>().ForceStart();
            var health = game.Player.Health;
            float start = health.health;
            for (int frame = 0; frame < 2 * 60 * 60 && game.waveTimerState != WaveTimerState.Completed && !game.playerDead; frame++)
                camp.Engine.Step(1, 1f / 60f);

            Assert.False(game.playerDead, $"day {day}, seed {seed}: the wave killed him");
            Assert.Equal(WaveTimerState.Completed, game.waveTimerState);
            lost += start - health.health;
            Assert.Empty(camp.Engine.Errors);
        }
        Assert.InRange(lost, leastLost, mostLost);
    }
}
