namespace CampKeeper.Engine;

/// <summary>
/// The scenes an engine can build by build index, the loaded one, and a load waiting for the frame's end.
/// A switch carries the survivors over: out of the old scene before it is destroyed, into the new one first.
/// </summary>
internal sealed class SceneLoader
{
    readonly Dictionary<int, Action<Scene>> builders = new();
    // the engine's own clean-up once the scene's objects are destroyed, before the scene is gone
    readonly Action sceneDestroyed;
    int pendingLoad = -1;

    public SceneLoader(Action sceneDestroyed) => this.sceneDestroyed = sceneDestroyed;

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? Scene { get; private set; }

    public void Register(int buildIndex, Action<Scene> builder) => builders[buildIndex] = builder;

    /// <summary>Loads at once when <paramref name="mayLoadNow"/> and no scene is loaded yet, else at <see cref="LoadPending"/>.</summary>
    public void Load(int buildIndex, bool mayLoadNow)
    {
        if (!builders.ContainsKey(buildIndex))
            throw new ArgumentException($"No scene is registered with build index {buildIndex}.");
        if (Scene == null && mayLoadNow) Switch(buildIndex);
        else pendingLoad = buildIndex;
    }

    /// <summary>Runs the load asked for since the last call, if any.</summary>
    public void LoadPending()
    {
        if (pendingLoad < 0) return;
        int index = pendingLoad;
        pendingLoad = -1;
        Switch(index);
    }

    /// <summary>Destroys the loaded scene, if any, with its survivors.</summary>
    public void Unload()
    {
        if (Scene == null) return;
        Scene.DestroyAll();
        sceneDestroyed();
        Scene = null;
    }

    void Switch(int buildIndex)
    {
        var survivors = Scene?.TakeSurvivors();
        Unload();
        var scene = new Scene(buildIndex) { IsBuilding = true };
        Scene = scene;
        // survivors come first, so they are back before the new scene's objects wake (and meet their duplicates)
        if (survivors != null) foreach (var survivor in survivors) scene.Add(survivor);
        builders[buildIndex](scene);
        scene.Activate();
    }
}
