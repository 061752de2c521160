using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The survivor's death: he falls and loses his weapon, the run is saved for a restart from the last won wave,
/// and two seconds later the death screen offers that restart.
/// </summary>
public sealed class PlayerDeathSystem : GameSystemWithScreen<DeathScreen>
{
    /// <summary>Seconds between the fall and the death screen.</summary>
    public const float ScreenDelay = 2f;

    SaveSystem saveSystem = null!; // fetched at game start
    ZombiesConfig zombiesConfig = null!; // filled by injection before any hook runs

    /// <inheritdoc/>
    public override void OnGameStart() => saveSystem = GetSystem<SaveSystem>();

    /// <inheritdoc/>
    public override void OnInit() => SignalHub.Get<DeathSignal>().AddListener(OnPlayerDeath);

    /// <summary>Starts the death of the survivor, once; other characters die through their own systems.</summary>
    public void OnPlayerDeath(CharacterComponent player)
    {
        if (player.CharacterType != CharacterType.Player || game.playerDead) return;
        game.playerDead = true;
        game.waveTimerState = WaveTimerState.Failed;
        StartRoutine(DeathRoutine());
    }

    /// <summary>The fall, the save that marks the restart, two seconds, then the death screen and its button.</summary>
    public IEnumerator DeathRoutine()
    {
        var survivor = game.Player;
        survivor.CharacterAnimation("Death", 1);
        survivor.DestroyWeapon();
        float nextWave = zombiesConfig.WaveShare(saveSystem.CountLostTry());
        saveSystem.PrepareLoad();
        yield return new WaitSeconds(ScreenDelay);
        screen.Show(game.waveCompleted, BestDayRecord.Read(), nextWave);
        screen.AcceptButton.OnClick.AddListener(RespawnPlayer);
    }

    /// <summary>Reports the lost day and restarts the level from the last won wave (a fresh camp if none was won).</summary>
    public void RespawnPlayer()
    {
        QuillonHelper.Instance.LevelFailed();
        game.waveTimerState = WaveTimerState.Completed;
        saveSystem.LoadLastWave();
    }
}
