using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A component of which the scene holds one: the newest one removes the others when it is created.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The live instance, or null before creation and once its scene is gone.</summary>
    public static T? Instance
    {
        get => ClassWide.Find<Slot>()?.Value;
        protected set => ClassWide.Of<Slot>().Value = value;
    }

    /// <summary>The live instance, for callers that run only while the scene has one.</summary>
    public static T Current => Instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Removes every other switched-on instance of the scene and takes their place.</summary>
    /// <remarks>
    /// Runs while the scene is still coming alive, so objects later in the scene are not active yet:
    /// their own switches decide whether they count.
    /// </remarks>
    protected override void Awake()
    {
        foreach (var other in Scene.Current.FindAll<T>(includeInactive: true))
        {
            if (other == this || !IsSwitchedOn(other.GameObject)) continue;
            Log.Error("Found duplicate Singleton in scene hierarchy. Type of: " + typeof(T).Name
                      + " and GO name: " + other.Name + "!");
            other.GameObject.Destroy();
        }
        Instance = (T)this;
    }

    /// <summary>
    /// Forgets the instance with its scene, so nothing reaches into an unloaded scene. At quit that is when the
    /// engine shuts down, after every quit callback and the quitting notification, which may still need it to save.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    sealed class Slot
    {
        public T? Value;
    }

    static bool IsSwitchedOn(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return false;
        return true;
    }
}
