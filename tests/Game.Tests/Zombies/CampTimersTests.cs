/*
 * Checks the raid and wave timers that loading leaves in GameData, for a fresh camp and for a
 * saved one. Load builds a minimal scene with a tent whose raid time is 30 and a wave countdown
 * range of 45 to 60, puts the save in place, steps one frame and returns the data. The tests then
 * read the timers without stepping any further, so they see the values as loaded.
 */
using System.Numerics;
using CampKeeper.Game.Tests.Framework;
using CampKeeper.Game.Tests.Settlers;
using static CampKeeper.Game.Tests.Framework.FrameworkScene;

namespace CampKeeper.Game.Tests.Zombies;

public class CampTimersTests
{
    sealed class SaveLoader : GameSystem
    {
        public SerializableGame? Save;

        public override void OnInit() => game.save = Save;
    }

    static GameData Load(SerializableGame? save)
    {
        var engine = new GameTestEngine().Load(scene =>
        {
            var tent = SettlerSide.Tent();
            tent.raidTimer = 30;
            AddBootstrap(scene, [GameStateID.Loading], new GameConfig { AttackTimer = new Vector2(45, 60) }, [tent, SettlerSide.Settlers()]);
            SettlerSide.Build(scene.Create("camp").AddComponent<LevelComponent>().Transform, new Vector3(5, 0, 7));
            // SaveLoader is listed ahead of the loading systems so that game.save is already set
            // when their turn comes. A null save stands for a fresh camp.
            AddState(scene, GameStateID.Loading, new SaveLoader { Save = save }, new LevelLoadingSytem(), new RaiderLoadingSytem());
            AddState(scene, GameStateID.Game, new TentSystem());
        });
        using (engine)
        {
            engine.Step();
            // The data is fetched while the engine is still alive, because the using block
            // disposes of it on return. Callers only inspect the returned object.
            return Bootstrap.Current.GameData;
        }
    }

    [Fact]
    public void A_fresh_camp_has_empty_raider_lists_a_full_raid_timer_and_a_drawn_countdown_waiting_on_the_tutorial()
    {
        var game = Load(null);

        Assert.Empty(game.RaiderList);
        Assert.Empty(game.RaiderTrainingList);
        Assert.False(game.raidTimerActive);
        Assert.Equal(WaveTimerState.OnTutorial, game.waveTimerState);
        Assert.InRange(game.waveTimer.left, 45, 60);
        // The countdown is drawn at random, so only its range can be checked. A normalized value
        // of 0 shows that none of it has elapsed, whatever length was drawn.
        Assert.Equal(0, game.waveTimer.normalized, 5);
        // Reset refills the timer to its length, which makes the tuned 30 seconds visible in left.
        game.raidTimer.Reset();
        Assert.Equal(30, game.raidTimer.left);
    }

    [Theory]
    [InlineData(7f, 7f)]
    [InlineData(0f, 0f)]
    [InlineData(-3f, -3f)]
    [InlineData(50f, 30f)]
    public void A_saved_camp_restores_the_day_state_the_countdown_from_full_and_the_raid_times_left_on_the_tuned_length(float savedRaid, float raidLeft)
    {
        var game = Load(new SerializableGame { waveTimerActive = WaveTimerState.OnTimer, waveTimer = 12.5f, raidTimerActive = true, raidTimer = savedRaid });

        Assert.Equal(WaveTimerState.OnTimer, game.waveTimerState);
        Assert.Equal(12.5f, game.waveTimer.left);
        // The saved 12.5 seconds become the countdown's whole length, so it starts again with
        // nothing elapsed.
        Assert.Equal(0, game.waveTimer.normalized, 5);
        Assert.True(game.raidTimerActive);
        // the length is the tuning's: an overdue or ended raid must not make every later raid shorter
        Assert.Equal((30f, raidLeft), (game.raidTimer.coolDown, game.raidTimer.left));
        // Guards the row with 0 left: if the length were taken from the save, the fraction would
        // divide by zero.
        Assert.True(float.IsFinite(game.raidTimer.normalized));
    }
}
