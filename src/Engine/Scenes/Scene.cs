namespace CampKeeper.Engine;

/// <summary>The loaded scene: its root objects in order, and searches over the whole tree in scene order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    internal Scene(int buildIndex) => BuildIndex = buildIndex;

    /// <summary>The running engine's scene.</summary>
    public static Scene Current =>
        EngineHost.Current.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>The build index this scene was loaded from.</summary>
    public int BuildIndex { get; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>True while the scene builder runs: objects join without callbacks until the whole tree exists.</summary>
    internal bool IsBuilding { get; set; }

    /// <summary>Adds a detached object (with its children) as the last root; it comes alive at once unless the scene is still being built.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.Scene != null || root.Transform.Parent != null)
            throw new InvalidOperationException($"'{root.Name}' is already placed.");
        roots.Add(root);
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
            if (!root.IsDestroyed) root.GetComponentsInChildren(results, includeInactive);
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
            if (root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first root object of that name, or null.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var root in roots)
            if (root.Name == name && !root.IsDestroyed) return root;
        return null;
    }

    internal void AddRootOnly(GameObject root) => roots.Add(root);

    internal void RemoveRoot(GameObject root)
    {
        // the roots freed are mostly young (shots, effects), near the end of a long list
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i] != root) continue;
            roots.RemoveAt(i);
            return;
        }
    }

    internal void SetRootIndex(GameObject root, int index)
    {
        roots.Remove(root);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    /// <summary>Brings every object to life once the builder has finished, in scene order.</summary>
    internal void Activate()
    {
        IsBuilding = false;
        foreach (var root in roots.ToArray()) root.RefreshActivity();
    }

    /// <summary>Takes the roots that outlive scene loads out of this scene, switched off, in root order.</summary>
    internal List<GameObject> TakeSurvivors()
    {
        var survivors = roots.FindAll(root => root.SurvivesSceneLoads && !root.IsDestroyed);
        foreach (var survivor in survivors)
        {
            roots.Remove(survivor);
            survivor.SetScene(null);
            survivor.RefreshActivity();
        }
        return survivors;
    }

    /// <summary>Destroys every object; the host frees them before the next scene is built.</summary>
    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray()) root.Destroy();
    }
}
