using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A component of which the scene holds one: the first to wake keeps its place and removes every other copy.</summary>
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

    /// <summary>Becomes the instance and removes every other copy in the scene, switched on or off; a copy woken while one runs removes itself.</summary>
    /// <remarks>
    /// A copy left standing because it was switched off would, once switched on, remove the one that runs the game.
    /// </remarks>
    protected override void Awake()
    {
        var running = Instance;
        if (running != null && running != this && !running.IsDestroyed)
        {
            Remove(this);
            return;
        }
        foreach (var other in Scene.Current.FindAll<T>(includeInactive: true))
            if (other != this && !other.IsDestroyed) Remove(other);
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

    static void Remove(Singleton<T> copy)
    {
        Log.Error("Found duplicate Singleton in scene hierarchy. Type of: " + typeof(T).Name + " and GO name: " + copy.Name + "!");
        copy.GameObject.Destroy();
    }
}
