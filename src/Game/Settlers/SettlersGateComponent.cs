using System.Collections;
using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp gate: its opening zone, the spot inside where newcomers become settlers, its queue and its doors.</summary>
public sealed class SettlersGateComponent : Component
{
    const float SwingWait = 1f;
    static readonly int IsOpened = Animator.StringToHash("IsOpened");

    Transform settlersSpawnZone;
    TriggerListenerComponent gateOpenZone;
    SettlerQueueComponent queue;
    Animator animator;

    /// <summary>Raised each time anything enters the gate-open zone.</summary>
    public event Action? Interacted;

    /// <summary>The point just inside the gate where admitted newcomers become settlers.</summary>
    public required Transform SettlersSpawnZone { get => settlersSpawnZone; [MemberNotNull(nameof(settlersSpawnZone))] init => settlersSpawnZone = value; }

    /// <summary>The trigger zone in front of the gate where the survivor opens it.</summary>
    public required TriggerListenerComponent GateOpenZone { get => gateOpenZone; [MemberNotNull(nameof(gateOpenZone))] init => gateOpenZone = value; }

    /// <summary>The line outside this gate.</summary>
    public required SettlerQueueComponent Queue { get => queue; [MemberNotNull(nameof(queue))] init => queue = value; }

    /// <summary>The doors' animator (bool "IsOpened").</summary>
    public required Animator Animator { get => animator; [MemberNotNull(nameof(animator))] init => animator = value; }

    /// <summary>Swings the doors open and waits a second for them.</summary>
    public IEnumerator ShowGatesOpen()
    {
        animator.SetBool(IsOpened, true);
        yield return new WaitSeconds(SwingWait);
    }

    /// <summary>Swings the doors shut and waits a second for them.</summary>
    public IEnumerator ShowGatesClose()
    {
        animator.SetBool(IsOpened, false);
        yield return new WaitSeconds(SwingWait);
    }

    /// <summary>Raises <see cref="Interacted"/>.</summary>
    public void NotifyInteracted() => Interacted?.Invoke();
}
