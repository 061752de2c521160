namespace CampKeeper.Engine;

/// <summary>
/// The loaded scene: its root objects in order, and searches over the whole tree in scene order. A root that leaves
/// leaves a hole, closed once holes are half the list or the list is handed out, so a sweep that takes thousands of
/// roots at once (loot flying home) costs one pass rather than a shift of the list for each.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject?> roots = new();
    int holes;

    internal Scene(int buildIndex) => BuildIndex = buildIndex;

    /// <summary>The running engine's scene.</summary>
    public static Scene Current =>
        EngineHost.Current.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>The build index this scene was loaded from.</summary>
    public int BuildIndex { get; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots
    {
        get
        {
            Compact();
            return roots!;
        }
    }

    /// <summary>True while the scene builder runs: objects join without callbacks until the whole tree exists.</summary>
    internal bool IsBuilding { get; set; }

    /// <summary>Adds a detached object (with its children) as the last root; it comes alive at once unless the scene is still being built.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.Scene != null || root.Transform.Parent != null)
            throw new InvalidOperationException($"'{root.Name}' is already placed.");
        AddRootOnly(root);
        root.SetScene(this);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Creates an empty root object.</summary>
    public GameObject Create(string name) => Add(new GameObject(name));

    /// <summary>Every component of type T in scene order (depth first, parent before children, roots in order).</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
            if (root is { IsDestroyed: false }) root.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Every component of type T in scene order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>The first component of type T in scene order, or null.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            if (root == null || root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first root object of that name, or null.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var root in roots)
            if (root is { IsDestroyed: false } && root.Name == name) return root;
        return null;
    }

    internal void AddRootOnly(GameObject root)
    {
        root.RootSlot = roots.Count;
        roots.Add(root);
    }

    internal void RemoveRoot(GameObject root)
    {
        int slot = root.RootSlot;
        if (slot < 0 || slot >= roots.Count || roots[slot] != root) return;
        roots[slot] = null;
        root.RootSlot = -1;
        if (++holes * 2 > roots.Count) Compact();
    }

    internal void SetRootIndex(GameObject root, int index)
    {
        Compact();
        roots.RemoveAt(root.RootSlot);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
        for (int i = 0; i < roots.Count; i++) roots[i]!.RootSlot = i;
    }

    void Compact()
    {
        if (holes == 0) return;
        int kept = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root == null) continue;
            root.RootSlot = kept;
            roots[kept++] = root;
        }
        roots.RemoveRange(kept, roots.Count - kept);
        holes = 0;
    }

    /// <summary>Brings every object to life once the builder has finished, in scene order.</summary>
    internal void Activate()
    {
        IsBuilding = false;
        foreach (var root in roots.ToArray()) root?.RefreshActivity();
    }

    /// <summary>Takes the roots that outlive scene loads out of this scene, switched off, in root order.</summary>
    internal List<GameObject> TakeSurvivors()
    {
        var survivors = new List<GameObject>();
        foreach (var root in roots)
            if (root is { SurvivesSceneLoads: true, IsDestroyed: false }) survivors.Add(root);
        foreach (var survivor in survivors)
        {
            RemoveRoot(survivor);
            survivor.SetScene(null);
            survivor.RefreshActivity();
        }
        return survivors;
    }

    /// <summary>Destroys every object; the host frees them before the next scene is built.</summary>
    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray()) root?.Destroy();
    }
}
