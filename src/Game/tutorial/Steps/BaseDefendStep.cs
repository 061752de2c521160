using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Two seconds in, starts the countdown to the wave at 3 seconds; done when that wave is won.</summary>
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
        GetSystem<AttackTimerSystem>().ForceStart();
    }
}
