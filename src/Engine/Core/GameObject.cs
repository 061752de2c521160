using System.Diagnostics.CodeAnalysis;

namespace CampKeeper.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag of its own, a transform and components.
/// Created detached; it joins a scene when added as a root or put under an object of a scene.
/// </summary>
public sealed partial class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    /// <summary>Creates a detached object, or one under <paramref name="parent"/> at its local origin.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>A free label used to tell kinds of objects apart.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The placement of this object.</summary>
    public Transform Transform { get; }

    /// <summary>The scene this object belongs to, or null while detached (templates' prototypes).</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active and it is in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="SurviveSceneLoads"/> has marked the object to outlive scene loads.</summary>
    public bool SurvivesSceneLoads { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Switches the object on or off; children follow through their effective flag.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivity();
    }

    /// <summary>
    /// Makes this object a root that outlives scene loads. While a load runs it is switched off (OnDisable), and it comes
    /// back on (OnEnable) as the first root of the new scene, before the new scene's own objects wake.
    /// </summary>
    public void SurviveSceneLoads()
    {
        if (Scene == null) throw new InvalidOperationException($"'{Name}' is in no scene to outlive.");
        Transform.SetParent(null);
        SurvivesSceneLoads = true;
    }

    /// <summary>Adds a component; on a live object its Awake and OnEnable run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (to set fields before its Awake).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("A component belongs to one object.");
        component.GameObject = this;
        components.Add(component);
        if (ActiveInHierarchy) RefreshComponent(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    /// <summary>The first component of type T on this object; throws when there is none (a part the object is built with).</summary>
    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>True and the component when this object has one of type T.</summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) != null;

    /// <summary>Every component of type T on this object, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene != null) return null;
        var found = GetComponent<T>();
        if (found != null) return found;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.GameObject.IsDestroyed) continue;
            found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and below it, depth first, appended to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy && Scene != null)) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Every component of type T on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Destroys the object and its children: now (switched off at once, freed at the end of the frame) or after a delay.</summary>
    public void Destroy(float delay = 0f)
    {
        if (IsDestroyed) return;
        if (delay > 0f && Scene != null) { EngineHost.Current.ComponentLoop.ScheduleDestroy(this, delay); return; }
        MarkDestroyed();
        RefreshActivity();
        if (Scene != null) EngineHost.Current.ComponentLoop.QueueFree(this);
        else Free();
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        component.IsDestroyed = true;
        RefreshComponent(component);
        if (Scene != null) EngineHost.Current.ComponentLoop.QueueFree(component);
        else FreeComponent(component);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components) component.IsDestroyed = true;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.MarkDestroyed();
    }

    /// <summary>Runs OnDestroy and takes the object out of the tree.</summary>
    internal void Free()
    {
        if (Scene == null && components.Count == 0) return;
        if (PoolCopy is { } copy && copy.Root == this && TemplatePools.Current.TryKeep(this, copy)) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.Free();
        foreach (var component in components) FreeComponent(component, remove: false);
        components.Clear();
        if (Transform.Parent != null) Transform.Parent.DetachChild(Transform);
        else Scene?.RemoveRoot(this);
        Scene = null;
    }

    /// <summary>Where the object sits among its scene's roots, or -1 while it is none.</summary>
    internal int RootSlot { get; set; } = -1;

    /// <summary>The pooled template's copy this object is part of, or null.</summary>
    internal PooledCopy? PoolCopy { get; set; }

    /// <summary>Takes a pooled copy's root out of its scene with its tree whole.</summary>
    internal void Detach()
    {
        if (Transform.Parent != null) Transform.Parent.DetachChild(Transform);
        else Scene?.RemoveRoot(this);
        SetScene(null);
    }

    /// <summary>Makes a kept object of a pooled copy new again: not destroyed, its components unawake and unstarted.</summary>
    internal void Revive(bool active, ReadOnlySpan<bool> enabled)
    {
        IsDestroyed = false;
        activeSelf = active;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.IsDestroyed = false;
            component.IsAwake = false;
            component.IsStarted = false;
            component.ResetEnabled(enabled[i]);
            component.Reuse();
        }
    }

    internal void FreeComponent(Component component, bool remove = true)
    {
        if (component.IsAwake)
        {
            try { component.OnDestroy(); }
            catch (Exception e) { EngineHost.Current.Faults.Report(e); }
        }
        if (!remove) return;
        // a pooled copy keeps its destroyed component in place, asleep, so the copy stays whole for its next life
        if (PoolCopy != null) component.IsAwake = false;
        else components.Remove(component);
    }

    internal void Reparent(Transform transform, Transform? parent)
    {
        var scene = parent != null ? parent.GameObject.Scene : Scene;
        if (transform.Parent != null) transform.Parent.DetachChild(transform);
        else Scene?.RemoveRoot(this);

        if (parent != null) parent.AttachChild(transform);
        else scene?.AddRootOnly(this);
        SetScene(scene);
        RefreshActivity();
    }

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetScene(scene);
    }

    /// <summary>Brings the effective active flag and every component's live state up to date, down the tree.</summary>
    internal void RefreshActivity()
    {
        var parent = Transform.Parent;
        bool active = activeSelf && !IsDestroyed && Scene != null && !Scene.IsBuilding
                      && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy && !active) return;
        ActiveInHierarchy = active;
        for (int i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActivity();
    }

    internal void RefreshComponent(Component component)
    {
        if (ActiveInHierarchy && !component.IsAwake && !component.IsDestroyed)
        {
            component.IsAwake = true;
            try { component.Awake(); }
            catch (Exception e) { EngineHost.Current.Faults.Report(e); }
        }
        bool live = ActiveInHierarchy && component.Enabled && !component.IsDestroyed;
        if (live == component.IsLive) return;
        var host = EngineHost.Current;
        component.IsLive = live;
        RecountPhysics();
        if (live)
        {
            host.ComponentLoop.Register(component);
            try { component.OnEnable(); }
            catch (Exception e) { EngineHost.Current.Faults.Report(e); }
        }
        else
        {
            host.ComponentLoop.Unregister(component);
            try { component.OnDisable(); }
            catch (Exception e) { EngineHost.Current.Faults.Report(e); }
            if (!ActiveInHierarchy) RoutineScheduler.StopAll(component);
        }
    }

    public override string ToString() => Name;
}
