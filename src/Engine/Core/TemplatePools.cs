using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The running engine's kept copies of pooled templates (<see cref="Template.Pooled"/>). A destroyed copy is not
/// taken apart: after its OnDestroy it leaves the scene with its tree whole and waits here, still destroyed to anyone
/// holding it, for the next Instantiate, which puts it back as the factory built it and wakes it like a new one
/// (Awake, OnEnable, then Start before its first update). Copies kept in one scene are dropped when it unloads.
/// </summary>
internal sealed class TemplatePools : EngineModule
{
    readonly Dictionary<Template, Stack<GameObject>> free = new();

    protected internal override int Order => ModuleOrder.TemplatePools;

    internal static TemplatePools Current => EngineHost.Current.GetModule<TemplatePools>();

    /// <summary>A kept copy of <paramref name="template"/>, or null when none waits.</summary>
    public GameObject? Take(Template template)
    {
        if (!free.TryGetValue(template, out var copies) || !copies.TryPop(out var copy)) return null;
        var kept = copy.PoolCopy!;
        kept.IsKept = false;
        kept.PutBack();
        return copy;
    }

    /// <summary>
    /// Keeps a copy that is being freed, when its tree is still the one it was built with; false when it must be
    /// freed the ordinary way (a part of it was destroyed or moved away, or parts were added).
    /// </summary>
    public bool TryKeep(GameObject root, PooledCopy copy)
    {
        if (copy.IsKept) return true;
        if (!copy.IsWhole()) return false;
        copy.RunOnDestroy();
        // a tween or a delayed destroy of the old life must not reach the next one; while the copy still counts as
        // destroyed they are exactly those that would have ended without a word
        Tweens.Runner.StopLost();
        EngineHost.Current.ComponentLoop.DropDestroyedFromSchedule();
        // it stays destroyed to whoever still holds it until it is handed out again
        root.Detach();
        Keep(root, copy);
        return true;
    }

    /// <summary>How many copies of <paramref name="template"/> wait to be handed out.</summary>
    public int KeptCount(Template template) => free.TryGetValue(template, out var copies) ? copies.Count : 0;

    /// <summary>Keeps a copy built straight for the pool, never placed in a scene.</summary>
    public void KeepNew(GameObject root) => Keep(root, root.PoolCopy!);

    void Keep(GameObject root, PooledCopy copy)
    {
        if (!free.TryGetValue(copy.Template, out var copies)) free[copy.Template] = copies = new Stack<GameObject>();
        copies.Push(root);
        copy.IsKept = true;
    }

    protected internal override void SceneUnloaded() => free.Clear();
}

/// <summary>What a pooled template's copy was built as: its objects in tree order and their placements, for putting it back.</summary>
/// <remarks>Held in two arrays, as every new copy of an effect in a growing fight makes one.</remarks>
internal sealed class PooledCopy
{
    /// <summary>One object of the copy as built.</summary>
    struct Built
    {
        public GameObject Object;
        public Transform? Parent;
        public int ComponentCount, ChildCount;
        public Vector3 Position, Scale;
        public Quaternion Rotation;
        public bool Active;
    }

    readonly Built[] objects;
    readonly bool[] enabled;

    /// <summary>Marks a freshly built copy of <paramref name="template"/> as pooled, remembering it as built.</summary>
    public static void Remember(Template template, GameObject root) => _ = new PooledCopy(template, root);

    PooledCopy(Template template, GameObject root)
    {
        Template = template;
        int componentCount = 0;
        objects = new Built[Count(root, ref componentCount)];
        enabled = new bool[componentCount];
        int next = 0, flag = 0;
        Collect(root, ref next, ref flag);
    }

    public Template Template { get; }

    /// <summary>True while the copy waits in its pool.</summary>
    public bool IsKept { get; set; }

    /// <summary>The copy's root.</summary>
    public GameObject Root => objects[0].Object;

    /// <summary>True while every object still has the parent, children and number of components it was built with.</summary>
    public bool IsWhole()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            ref readonly var built = ref objects[i];
            var o = built.Object;
            if (o.Components.Count != built.ComponentCount || o.Transform.ChildCount != built.ChildCount) return false;
            if (i > 0 && o.Transform.Parent != built.Parent) return false;
        }
        return true;
    }

    /// <summary>OnDestroy of every awake component, children before their parents as an ordinary free runs it.</summary>
    public void RunOnDestroy()
    {
        for (int i = objects.Length - 1; i >= 0; i--)
        {
            var o = objects[i].Object;
            var components = o.Components;
            for (int j = 0; j < components.Count; j++) o.FreeComponent(components[j], remove: false);
        }
    }

    /// <summary>Placements and flags as built, every component unawake again, then the template's own restore.</summary>
    public void PutBack()
    {
        int flag = 0;
        foreach (ref readonly var built in objects.AsSpan())
        {
            var o = built.Object;
            o.Revive(built.Active, enabled.AsSpan(flag, built.ComponentCount));
            flag += built.ComponentCount;
            o.Transform.LocalPosition = built.Position;
            o.Transform.LocalRotation = built.Rotation;
            o.Transform.LocalScale = built.Scale;
        }
        Template.Restore?.Invoke(Root);
    }

    static int Count(GameObject gameObject, ref int componentCount)
    {
        componentCount += gameObject.Components.Count;
        int count = 1;
        var transform = gameObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++) count += Count(transform.GetChild(i).GameObject, ref componentCount);
        return count;
    }

    void Collect(GameObject gameObject, ref int next, ref int flag)
    {
        var transform = gameObject.Transform;
        objects[next++] = new Built
        {
            Object = gameObject, Parent = transform.Parent, ComponentCount = gameObject.Components.Count, ChildCount = transform.ChildCount,
            Position = transform.LocalPosition, Rotation = transform.LocalRotation, Scale = transform.LocalScale, Active = gameObject.ActiveSelf,
        };
        gameObject.PoolCopy = this;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++) enabled[flag++] = components[i].Enabled;
        for (int i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i).GameObject, ref next, ref flag);
    }
}
