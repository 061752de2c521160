using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp gate: its opening zone, the spot inside where newcomers become settlers, its queue and its doors.</summary>
public sealed class SettlersGateComponent : Component
{
    const float SwingWait = 1f;
    static readonly int IsOpened = Animator.StringToHash("IsOpened");

    Transform settlersSpawnZone = null!;
    TriggerListenerComponent gateOpenZone = null!;
    SettlerQueueComponent queue = null!;
    Animator animator = null!;

    /// <summary>Raised each time anything enters the gate-open zone.</summary>
    public event Action? Interacted;

    /// <summary>The point just inside the gate where admitted newcomers become settlers.</summary>
    public Transform SettlersSpawnZone { get => settlersSpawnZone; init => settlersSpawnZone = value; }

    /// <summary>The trigger zone in front of the gate where the survivor opens it.</summary>
    public TriggerListenerComponent GateOpenZone { get => gateOpenZone; init => gateOpenZone = value; }

    /// <summary>The line outside this gate.</summary>
    public SettlerQueueComponent Queue { get => queue; init => queue = value; }

    /// <summary>The doors' animator (bool "IsOpened").</summary>
    public Animator Animator { get => animator; init => animator = value; }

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
