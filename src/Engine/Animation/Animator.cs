namespace CampKeeper.Engine;

/// <summary>
/// The animation state of one character or prop: a current state on layer 0 and named parameters
/// (triggers, bools, integers, floats). Firing a trigger whose name is a state moves there at once;
/// pose drivers turn the state into motion. Parameters are keyed by <see cref="StringToHash"/>.
/// </summary>
public sealed class Animator : Component, ISlotted
{
    int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    readonly Dictionary<int, bool> bools = new();
    readonly Dictionary<int, int> integers = new();
    readonly Dictionary<int, float> floats = new();
    readonly HashSet<int> triggers = new();
    AnimatorController? controller;
    string? state;
    int stateHash;

    /// <summary>The states this animator moves between; assigning one enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (value == null) { state = null; stateHash = 0; StateTime = 0f; }
            else Enter(value.DefaultState, StringToHash(value.DefaultState));
        }
    }

    /// <summary>Playback rate: how fast state time and pose motion run (1 is normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds spent in the current state, scaled by <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    /// <summary>The stable id of a parameter or state name (FNV-1a over its characters).</summary>
    public static int StringToHash(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return (int)hash;
    }

    /// <summary>The name of the current state, or null without a controller. Only layer 0 exists.</summary>
    public string? GetCurrentStateName(int layer = 0)
    {
        if (layer != 0) throw new ArgumentOutOfRangeException(nameof(layer), "Animators have one layer.");
        return state;
    }

    /// <summary>True when the current state has this name.</summary>
    public bool IsInState(string name) => state != null && state == name;

    /// <summary>True when the current state has this id.</summary>
    public bool IsInState(int id) => state != null && stateHash == id;

    /// <summary>Fires a trigger: moves to the state of that name (re-entering it if current); with no such state it stays set.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Fires a trigger by id.</summary>
    public void SetTrigger(int id)
    {
        if (controller != null && controller.TryGetState(id, out var target))
        {
            triggers.Remove(id);
            Enter(target, id);
        }
        else triggers.Add(id);
    }

    /// <summary>Clears a trigger that is still set.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Clears a trigger by id.</summary>
    public void ResetTrigger(int id) => triggers.Remove(id);

    /// <summary>True while a fired trigger waits, unconsumed, for a state of its name.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(StringToHash(name));

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[StringToHash(name)] = value;

    /// <summary>Sets a bool parameter by id.</summary>
    public void SetBool(int id, bool value) => bools[id] = value;

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>A bool parameter by id.</summary>
    public bool GetBool(int id) => bools.TryGetValue(id, out var value) && value;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => integers[StringToHash(name)] = value;

    /// <summary>Sets an integer parameter by id.</summary>
    public void SetInteger(int id, int value) => integers[id] = value;

    /// <summary>An integer parameter; 0 when never set.</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>An integer parameter by id.</summary>
    public int GetInteger(int id) => integers.GetValueOrDefault(id);

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => floats[StringToHash(name)] = value;

    /// <summary>Sets a float parameter by id.</summary>
    public void SetFloat(int id, float value) => floats[id] = value;

    /// <summary>A float parameter; 0 when never set.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>A float parameter by id.</summary>
    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    protected internal override void OnEnable() => Animation.Current.Animators.Add(this);

    protected internal override void OnDisable() => EngineHost.Current?.FindModule<Animation>()?.Animators.Remove(this);

    internal void Advance(float dt) => StateTime += dt * Speed;

    // the parameters and triggers go, the controller's default state comes again; the speed is a setting and stays
    internal override void Reuse()
    {
        bools.Clear();
        integers.Clear();
        floats.Clear();
        triggers.Clear();
        Controller = controller;
    }

    void Enter(string name, int hash)
    {
        state = name;
        stateHash = hash;
        StateTime = 0f;
    }
}
