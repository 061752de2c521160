using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A singleton that outlives scene loads: the first one keeps its object across loads, and any later copy (the
/// next scene's own) destroys its object at once.
/// </summary>
public abstract class DontDestroySingleton<T> : Singleton<T> where T : DontDestroySingleton<T>
{
    /// <summary>Destroys this copy when an instance already lives; otherwise becomes it and outlives scene loads.</summary>
    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.Destroy();
            return;
        }
        Instance = (T)this;
        GameObject.SurviveSceneLoads();
    }
}
