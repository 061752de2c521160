using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The day cycle: the countdown to the next wave, the attack start, the raid timer while raiders are away,
/// and the day panel. Its init must follow the camp restore, which creates both timers.
/// </summary>
public sealed class AttackTimerSystem : GameSystemWithScreen<AttackUIScreen>
{
    /// <summary>Seconds left on the countdown that <see cref="ForceStart"/> sets.</summary>
    public const float ForcedCountdown = 3;
    const float WaveWarningTime = 2;
    static readonly Vector3 WaveLabelPunch = new(1.25f);

    readonly List<CharacterComponent> characters = new();
    ZombieSpawnSystem zombieSpawnSystem = null!; // fetched at game start
    SeedSelectionSystem seedSelectionSystem = null!; // fetched at game start
    SaveSystem saveSystem = null!; // fetched at game start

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
        saveSystem = GetSystem<SaveSystem>();
    }

    /// <inheritdoc/>
    public override void OnInit()
    {
        SignalHub.Get<AttackStatusSignal>().AddListener(ResetWaveTimer);
        screen.CompleteButton.OnClick.AddListener(StartNewWave);
        // a raid restored from a save goes on with the time it had left
        if (!game.raidTimerActive) game.raidTimer.Reset();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        UpdateTimerActive();
        UpdateWaveTimer();
        UpdateRaidTimer();
        UpdateUI();
    }

    /// <summary>The complete button: reports the day won, moves to the next day, starts its countdown and takes the last-wave snapshot again.</summary>
    /// <remarks>
    /// The snapshot taken as the last zombie fell has the swept loot still in the air and the day not yet counted;
    /// this one is the camp a death restarts from: the wallet filled, the day won counted, the countdown full.
    /// </remarks>
    public void StartNewWave()
    {
        QuillonHelper.Instance.LevelComplete();
        game.waveCompleted += 1;
        game.lostTries = 0;
        // the countdown runs from the length drawn when the wave was won
        game.waveTimerState = WaveTimerState.OnTimer;
        QuillonHelper.Instance.LevelStart(game.waveCompleted + 1);
        BestDayRecord.Offer(game.waveCompleted + 1);
        saveSystem.WaveSave();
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

    /// <summary>Follows the raiders: sweeps loose bags and scrap in when the last one is back, holds the raid timer full while none is away.</summary>
    public void UpdateTimerActive()
    {
        if (game.raidTimerActive && game.RaiderList.Count == 0)
        {
            seedSelectionSystem.CollectSeeds();
            seedSelectionSystem.CollectTrash();
        }
        game.raidTimerActive = game.RaiderList.Count > 0;
        if (!game.raidTimerActive) game.raidTimer.Reset();
    }

    /// <summary>Counts the countdown down while it runs and starts the attack once it is over.</summary>
    public void UpdateWaveTimer()
    {
        var timer = game.waveTimer;
        if (game.waveTimerState == WaveTimerState.OnTimer)
        {
            timer.UpdateTimer();
            if (timer.isReady) game.waveTimerState = WaveTimerState.InWave;
        }

        var waveLabel = screen.WaveLabel;
        if (timer.isReady)
        {
            waveLabel.SetActive(false);
            if (game.GameState != GameStateType.Protection) StartAttack();
        }
        else if (!waveLabel.ActiveSelf && timer.left < WaveWarningTime)
        {
            waveLabel.SetActive(true);
            waveLabel.Transform.DoPunchScale(WaveLabelPunch, 1, 10, 1);
        }
    }

    /// <summary>Counts the raid timer down while a raid is on; running out changes nothing but the bar.</summary>
    public void UpdateRaidTimer()
    {
        if (game.raidTimerActive) game.raidTimer.UpdateTimer();
    }

    /// <summary>Shows the raid bar, the countdown, the wave-complete panel and the day label.</summary>
    public void UpdateUI()
    {
        screen.SetRaidTime(game.raidTimer, game.raidTimerActive);
        screen.SetWaveTime(game.waveTimer.left, game.waveTimerState == WaveTimerState.OnTimer);
        // the scrap figure is the wallet, not the day's takings
        screen.SetWaveComplete(game.waveTimerState == WaveTimerState.Completed, game.trash.Ammount, game.zombieKilled, game.waveCompleted + 1);
        screen.SetDay(game.waveCompleted + 1);
    }

    // every defender must eat again before it fights
    void StartAttack()
    {
        game.GameState = GameStateType.Protection;
        characters.Clear();
        characters.AddRange(CharacterComponent.Hashset);
        foreach (var character in characters)
            if (character.CharacterType == CharacterType.Defender) character.HasFood = false;
        SignalHub.Get<AttackStatusSignal>().Dispatch(true);
    }
}
