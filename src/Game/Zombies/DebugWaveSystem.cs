using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The debug shortcut to the next wave: F5 cuts the countdown to 3 seconds, as the cheat panel's skip does, in a
/// camp started for testing (<see cref="KeyWorks"/>), and only while the camp is at peace waiting for its wave: during
/// a wave, on the won day's panel or after a death it does nothing. <see cref="StartAtLaunch"/> does the same once the
/// camp has loaded.
/// </summary>
public sealed class DebugWaveSystem : GameSystem
{
    /// <summary>The key that skips to the wave's last seconds.</summary>
    public const Key SkipKey = Key.F5;

    AttackTimerSystem attackTimer = null!; // fetched at game start

    /// <summary>Starts the countdown at 3 seconds as soon as the camp has loaded.</summary>
    public bool StartAtLaunch { get; init; }

    /// <summary>True when the key works: only a camp with the tester's cheats listens to it.</summary>
    public bool KeyWorks { get; init; }

    /// <inheritdoc/>
    public override void OnGameStart() => attackTimer = GetSystem<AttackTimerSystem>();

    /// <inheritdoc/>
    public override void OnInit()
    {
        if (StartAtLaunch) attackTimer.ForceStart();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        if (KeyWorks && Input.WasKeyPressed(SkipKey) && AwaitsWave()) attackTimer.ForceStart();
    }

    // the countdown, or the first day held by the tutorial; the won day's panel waits for its button to count the day
    bool AwaitsWave() =>
        game.GameState == GameStateType.Preparation && game.waveTimerState is WaveTimerState.OnTimer or WaveTimerState.OnTutorial;
}
