using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A timed zone: while the survivor stands inside, <see cref="TriggerZoneLoadingSystem"/> fires a
/// <see cref="TriggerZoneSignal"/> with the zone's parent at once and then every <see cref="Timeout"/> seconds, unless it
/// waits for him to step onto it anew.
/// </summary>
public sealed class TriggerZoneComponent : Component
{
    /// <summary>Every enabled zone.</summary>
    public static HashSet<TriggerZoneComponent> Hashset => ClassWide.Of<HashSet<TriggerZoneComponent>>();

    float timeout = 0.75f;
    float timer;
    TriggerListenerComponent? trigger;

    /// <summary>Seconds between two firings while the survivor stays.</summary>
    public float Timeout { get => timeout; init => timeout = value; }

    /// <summary>Seconds left before the next firing; 0 or less fires at the next stay notification.</summary>
    public float Timer => timer;

    /// <summary>The listener on the zone's own object, added when the zone is created.</summary>
    /// <remarks>Also made on first request, so zones that were never switched on can be wired at load.</remarks>
    public TriggerListenerComponent Trigger =>
        trigger ??= GetComponent<TriggerListenerComponent>() ?? GameObject.AddComponent<TriggerListenerComponent>();

    /// <summary>Sets the seconds left before the next firing.</summary>
    public void UpdateTimer(float time) => timer = time;

    /// <summary>True while the zone holds its fire until the survivor steps onto it anew.</summary>
    public bool AwaitingEntry { get; private set; }

    /// <summary>The zone fires again only once the survivor has stepped onto it anew (a survivor inside must step off and on).</summary>
    public void AwaitFreshEntry() => AwaitingEntry = true;

    /// <summary>The survivor stepped onto the zone.</summary>
    public void Entered() => AwaitingEntry = false;

    protected override void Awake() => _ = Trigger;

    protected override void OnEnable() => Hashset.Add(this);

    protected override void OnDisable() => Hashset.Remove(this);
}
