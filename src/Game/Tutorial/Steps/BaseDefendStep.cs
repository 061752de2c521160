using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Two seconds in, starts the countdown to the wave at 3 seconds; done when that wave is won. A step resumed from a
/// save taken in the wave, or with the countdown nearly out, lets it run on instead of calling a new countdown over it.
/// </summary>
public sealed class BaseDefendStep : TutorialStep
{
    const float Delay = 2;

    /// <inheritdoc/>
    public override void Enter()
    {
        SignalHub.Get<AttackStatusSignal>().AddListener(OnStateChanged);
        // on the bootstrap, so the countdown starts even if the step has ended meanwhile
        Bootstrap.Current.StartRoutine(StartWave());
    }

    /// <inheritdoc/>
    public override void Exit() => SignalHub.Get<AttackStatusSignal>().RemoveListener(OnStateChanged);

    // true is the wave starting, false the wave won
    void OnStateChanged(bool state)
    {
        if (!state) Complete();
    }

    static IEnumerator StartWave()
    {
        yield return new WaitSeconds(Delay);
        var game = GameData;
        bool waveOn = game.waveTimerState == WaveTimerState.InWave || game.GameState == GameStateType.Protection;
        bool comingSoon = game.waveTimerState == WaveTimerState.OnTimer && game.waveTimer.left <= AttackTimerSystem.ForcedCountdown;
        if (!waveOn && !comingSoon) GetSystem<AttackTimerSystem>().ForceStart();
    }
}
