using System.Collections;

namespace CampKeeper.Engine;

/// <summary>
/// A piece of behaviour or data on a game object.
/// Lifecycle, in order: Awake (once, when the object first becomes active in a scene),
/// OnEnable, Start (once, before the first Update), then every frame FixedUpdate (per physics step),
/// Update and LateUpdate; OnDisable when switched off; OnDestroy when freed at the end of the frame.
/// The engine calls a per-frame callback only on components whose class overrides it.
/// Faults: a callback that throws is logged and counted (<see cref="EngineHost.Faults"/>) and the frame goes on with
/// the next component; one that throws on <see cref="CallbackFaults.RepeatsBeforeStop"/> frames in a row is called no
/// more for the rest of the run.
/// </summary>
public abstract partial class Component
{
    bool enabled = true;

    /// <summary>The object this component sits on.</summary>
    public GameObject GameObject { get; internal set; } = null!; // set by AddComponent before anyone sees the component

    /// <summary>The transform of this component's object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Switches this component alone on or off.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.RefreshComponent(this);
        }
    }

    /// <summary>Sets the enabled flag of a component that is not live, without telling its object.</summary>
    internal void ResetEnabled(bool value) => enabled = value;

    /// <summary>True between OnEnable and OnDisable: enabled, on an active object in a scene, not destroyed.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>True once destroyed (now or by a delay that has passed).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake;
    internal bool IsLive;
    internal bool IsStarted;
    internal bool StartQueued;
    internal int[]? CallbackSlots;

    /// <summary>The routines this component hosts that have not ended yet; made on its first routine.</summary>
    internal List<Routine>? RunningRoutines;

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of type T on this object; throws when there is none (a part the object is built with).</summary>
    public T GetRequiredComponent<T>() where T : class => GameObject.GetRequiredComponent<T>();

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a routine on this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator body) => EngineHost.Current.Routines.Start(this, body);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine routine) => routine?.Stop();

    /// <summary>Stops every routine hosted on this component.</summary>
    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Removes and destroys this component alone; its object stays.</summary>
    public void DestroyComponent() => GameObject?.DestroyComponent(this);

    /// <summary>Forgets what the component's own life changed beyond its settings, as a pooled copy is handed out again.</summary>
    internal virtual void Reuse() { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
}
