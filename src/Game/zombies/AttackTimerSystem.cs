using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The day cycle: the countdown to the next wave, the attack start, the raid timer while raiders are away,
/// and the day panel. Its init must follow the camp restore, which creates both timers.
/// </summary>
public sealed class AttackTimerSystem : GameSystemWithScreen<AttackUIScreen>
{
    const float ForcedCountdown = 3;

    ZombieSpawnSystem zombieSpawnSystem;
    SeedSelectionSystem seedSelectionSystem;

    /// <summary>Settlers show their weapons: a raid is on, the wave is due, or a zombie is about.</summary>
    public bool ShouldSettlersShowWeapon =>
        game.raidTimerActive
        || (game.waveTimerState == WaveTimerState.InWave && game.waveTimer.isReady)
        || zombieSpawnSystem.hasZombieOnMap;

    /// <summary>The survivor shows his weapon: a zombie is about.</summary>
    public bool ShouldPlayerShowWeapon => zombieSpawnSystem.hasZombieOnMap;

    /// <inheritdoc/>
    public override void OnGameStart()
    {
        zombieSpawnSystem = GetSystem<ZombieSpawnSystem>();
        seedSelectionSystem = GetSystem<SeedSelectionSystem>();
    }

    /// <inheritdoc/>
    public override void OnInit()
    {
        SignalHub.Get<AttackStatusSignal>().AddListener(ResetWaveTimer);
        game.raidTimer.Reset();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        UpdateTimerActive();
        UpdateWaveTimer();
        UpdateRaidTimer();
        UpdateUI();
    }

    /// <summary>The complete button: reports the day won, moves to the next day and starts its countdown.</summary>
    public void StartNewWave()
    {
        QuillonHelper.Instance.LevelComplete();
        game.waveCompleted += 1;
        game.waveTimerState = WaveTimerState.OnTimer;
        QuillonHelper.Instance.LevelStart(game.waveCompleted + 1);
    }

    /// <summary>On a won wave (false), draws the next countdown and starts it full.</summary>
    public void ResetWaveTimer(bool isStatus)
    {
        if (isStatus) return;
        float length = Rand.Range(config.AttackTimer.X, config.AttackTimer.Y);
        game.waveTimer = new Timer(length, length);
    }

    /// <summary>Starts the countdown at 3 seconds from any state.</summary>
    public void ForceStart()
    {
        game.waveTimerState = WaveTimerState.OnTimer;
        game.waveTimer.Reset(ForcedCountdown);
        UpdateWaveTimer();
    }

    /// <summary>Follows the raiders: sweeps loose scrap in when the last one is back, holds the raid timer full while none is away.</summary>
    public void UpdateTimerActive()
    {
        if (game.raidTimerActive && game.RaiderList.Count == 0) seedSelectionSystem.CollectTrash();
        game.raidTimerActive = game.RaiderList.Count > 0;
        if (!game.raidTimerActive) game.raidTimer.Reset();
    }

    /// <summary>Counts the countdown down while it runs and starts the attack once it is over.</summary>
    public void UpdateWaveTimer()
    {
    }

    /// <summary>Counts the raid timer down while a raid is on.</summary>
    public void UpdateRaidTimer()
    {
        if (game.raidTimerActive) game.raidTimer.UpdateTimer();
    }

    /// <summary>Shows the raid bar, the countdown, the wave-complete panel and the day label.</summary>
    public void UpdateUI()
    {
    }
}
