using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class TenDaysScenarioTests
{
    /// <summary>
    /// Ten days on the real camp with a survivor no bite can kill, standing still in the middle as the crowds
    /// close in and crafting a better gun every second day: every wave ends with its last zombie down.
    /// </summary>
    [Fact]
    public void Every_wave_of_days_one_to_ten_ends()
    {
        using var camp = new CampRun(seed: 7, tune: tuning => tuning.Player.HealthAmmount = 1e9f);
        camp.Seconds(0.5f);
        var game = camp.Game;
        var days = Bootstrap.Current.GetSystem<AttackTimerSystem>();
        var craft = Bootstrap.Current.GetSystem<WeaponCraftSystem>();
        for (int day = 1; day <= 10; day++)
        {
            game.weaponLevel = Math.Min((day - 1) / 2, game.WeaponList.Count - 1);
            craft.UpdateWeapons(game.WeaponList[game.weaponLevel]);
            days.ForceStart();
            int frames = 0;
            for (; frames < 5 * 60 * 60 && game.waveTimerState != WaveTimerState.Completed; frames++) camp.Engine.Step(1, 1f / 60f);

            int left = CharacterComponent.Hashset.Count(c => c.CharacterType == CharacterType.Zombie);
            Assert.True(game.waveTimerState == WaveTimerState.Completed, $"day {day}: {left} zombies still up after {frames / 60} s");
            Assert.Equal(day - 1, game.waveCompleted);
            days.StartNewWave();
        }
        Assert.True(game.Player.Health.alive);
        Assert.Empty(camp.Engine.Errors);
    }
}
