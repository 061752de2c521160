using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The camp gate: its opening zone, the spot inside where newcomers become settlers, its queue and its doors.</summary>
public sealed class SettlersGateComponent : Component
{
    Transform settlersSpawnZone = null!;
    TriggerListenerComponent gateOpenZone = null!;
    SettlerQueueComponent queue = null!;
    Animator animator = null!;

    /// <summary>The point just inside the gate where admitted newcomers become settlers.</summary>
    public Transform SettlersSpawnZone { get => settlersSpawnZone; init => settlersSpawnZone = value; }

    /// <summary>The trigger zone in front of the gate where the survivor opens it.</summary>
    public TriggerListenerComponent GateOpenZone { get => gateOpenZone; init => gateOpenZone = value; }

    /// <summary>The line outside this gate.</summary>
    public SettlerQueueComponent Queue { get => queue; init => queue = value; }

    /// <summary>The doors' animator (bool "IsOpened").</summary>
    public Animator Animator { get => animator; init => animator = value; }
}
