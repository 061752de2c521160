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
        EngineHost.Current.DropDestroyedFromSchedule();
        // it stays destroyed to whoever still holds it until it is handed out again
        root.Detach();
        if (!free.TryGetValue(copy.Template, out var copies)) free[copy.Template] = copies = new Stack<GameObject>();
        copies.Push(root);
        copy.IsKept = true;
        return true;
    }

    protected internal override void SceneUnloaded() => free.Clear();
}

/// <summary>What a pooled template's copy was built as: its objects in tree order and their placements, for putting it back.</summary>
internal sealed class PooledCopy
{
    readonly GameObject[] objects;
    readonly Transform?[] parents;
    readonly int[] componentCounts, childCounts;
    readonly Vector3[] positions, scales;
    readonly Quaternion[] rotations;
    readonly bool[] active;
    readonly bool[] enabled;

    /// <summary>Marks a freshly built copy of <paramref name="template"/> as pooled, remembering it as built.</summary>
    public static void Remember(Template template, GameObject root) => _ = new PooledCopy(template, root);

    PooledCopy(Template template, GameObject root)
    {
        Template = template;
        var tree = new List<GameObject>();
        Collect(root, tree);
        objects = tree.ToArray();
        foreach (var o in objects) o.PoolCopy = this;
        int n = objects.Length;
        (parents, componentCounts, childCounts) = (new Transform?[n], new int[n], new int[n]);
        (positions, scales, rotations, active) = (new Vector3[n], new Vector3[n], new Quaternion[n], new bool[n]);
        for (int i = 0; i < n; i++)
        {
            var o = objects[i];
            parents[i] = i == 0 ? null : o.Transform.Parent;
            componentCounts[i] = o.Components.Count;
            childCounts[i] = o.Transform.ChildCount;
            (positions[i], rotations[i], scales[i]) = (o.Transform.LocalPosition, o.Transform.LocalRotation, o.Transform.LocalScale);
            active[i] = o.ActiveSelf;
        }
        var flags = new List<bool>();
        foreach (var o in objects)
            foreach (var component in o.Components) flags.Add(component.Enabled);
        enabled = flags.ToArray();
    }

    public Template Template { get; }

    /// <summary>True while the copy waits in its pool.</summary>
    public bool IsKept { get; set; }

    /// <summary>The copy's root.</summary>
    public GameObject Root => objects[0];

    /// <summary>True while every object still has the parent, children and number of components it was built with.</summary>
    public bool IsWhole()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            if (o.Components.Count != componentCounts[i] || o.Transform.ChildCount != childCounts[i]) return false;
            if (i > 0 && o.Transform.Parent != parents[i]) return false;
        }
        return true;
    }

    /// <summary>OnDestroy of every awake component, children before their parents as an ordinary free runs it.</summary>
    public void RunOnDestroy()
    {
        for (int i = objects.Length - 1; i >= 0; i--)
        {
            var components = objects[i].Components;
            for (int j = 0; j < components.Count; j++) objects[i].FreeComponent(components[j], remove: false);
        }
    }

    /// <summary>Placements and flags as built, every component unawake again, then the template's own restore.</summary>
    public void PutBack()
    {
        int flag = 0;
        for (int i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            o.Revive(active[i], enabled.AsSpan(flag, o.Components.Count));
            flag += o.Components.Count;
            o.Transform.LocalPosition = positions[i];
            o.Transform.LocalRotation = rotations[i];
            o.Transform.LocalScale = scales[i];
        }
        Template.Restore?.Invoke(objects[0]);
    }

    static void Collect(GameObject gameObject, List<GameObject> tree)
    {
        tree.Add(gameObject);
        foreach (var child in gameObject.Transform.Children) Collect(child.GameObject, tree);
    }
}
