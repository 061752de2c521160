using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// A named recipe for an object tree. Every copy is built fresh by the factory, so its components
/// point at the copy's own children; the prototype is built once per engine, never placed, and is there to read fields from.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> build;

    /// <summary>A template that builds its tree with <paramref name="build"/> (which must return a detached root).</summary>
    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template's name.</summary>
    public string Name { get; }

    /// <summary>
    /// Destroyed copies are kept and handed out again instead of being built anew, for objects made many times a
    /// second (bullets, damage numbers, effects). To the game a copy is still created and destroyed as before: it wakes
    /// with Awake, OnEnable and Start, goes with OnDisable and OnDestroy, and comes back with the placements and
    /// flags it was built with, its destroyed components back in place; what else its life changed, <see cref="Restore"/>
    /// puts back. A copy whose tree was changed (an object destroyed, moved away or added, a component added) is freed as usual.
    /// </summary>
    public bool Pooled { get; init; }

    /// <summary>Puts back, on a kept copy of a pooled template, the state its components' lives changed beyond placements and flags.</summary>
    public Action<GameObject>? Restore { get; init; }

    /// <summary>How many copies of this pooled template wait to be handed out in the running engine.</summary>
    public int KeptCount => Pooled ? TemplatePools.Current.KeptCount(this) : 0;

    /// <summary>
    /// Builds one copy of this pooled template straight into its pool, so a crowd wanted later all at once is built
    /// ahead, a few a frame, instead of in the frames it is wanted. Copies built ahead go with the scene as kept ones do.
    /// </summary>
    public void BuildAhead()
    {
        if (!Pooled) throw new InvalidOperationException($"Template '{Name}' is not pooled.");
        var root = BuildFresh();
        PooledCopy.Remember(this, root);
        TemplatePools.Current.KeepNew(root);
    }

    /// <summary>A copy kept out of every scene, one per engine: its fields can be read without creating one.</summary>
    public GameObject Prototype
    {
        get
        {
            var built = ClassWide.Of<Prototypes>().Built;
            if (!built.TryGetValue(this, out var prototype)) built.Add(this, prototype = BuildFresh());
            return prototype;
        }
    }

    /// <summary>The prototype's component of type T.</summary>
    public T Get<T>() where T : class => RootComponent<T>(Prototype);

    /// <summary>Creates a copy at the root of the current scene with the prototype's own placement.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var copy = Build();
        Place(copy, parent);
        return copy;
    }

    /// <summary>Creates a copy at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Build();
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        if (parent == null) Scene.Current.Add(copy);
        else copy.Transform.SetParent(parent, true);
        return copy;
    }

    /// <summary>Creates a copy and returns its root component of type T.</summary>
    public T Instantiate<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        RootComponent<T>(Instantiate(position, rotation, parent));

    /// <summary>Creates a copy under a parent (or at the root) and returns its root component of type T.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class => RootComponent<T>(Instantiate(parent));

    T RootComponent<T>(GameObject root) where T : class =>
        root.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root.");

    GameObject Build()
    {
        if (!Pooled) return BuildFresh();
        if (TemplatePools.Current.Take(this) is { } kept) return kept;
        var root = BuildFresh();
        PooledCopy.Remember(this, root);
        return root;
    }

    GameObject BuildFresh()
    {
        var root = build();
        if (root.Scene != null || root.Transform.Parent != null)
            throw new InvalidOperationException($"Template '{Name}' must build a detached object.");
        return root;
    }

    static void Place(GameObject copy, Transform? parent)
    {
        if (parent == null) Scene.Current.Add(copy);
        else copy.Transform.SetParent(parent, false);
    }

    public override string ToString() => Name;

    sealed class Prototypes
    {
        public readonly Dictionary<Template, GameObject> Built = new();
    }
}
