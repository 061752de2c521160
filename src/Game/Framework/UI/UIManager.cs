using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Finds the scene's screens at start, offers them for injection into the screen systems, and opens and closes
/// them as states change: leaving a state closes every screen, entering one opens the screens bound to it.
/// Its start must run before the bootstrap's, so it comes earlier in the scene.
/// </summary>
public sealed class UIManager : Component
{
    sealed class Tables
    {
        public readonly List<UIScreen> Screens = new();
        public readonly Dictionary<Type, UIScreen> ByType = new();
    }

    static List<UIScreen> uiScreens => ClassWide.Of<Tables>().Screens;
    static Dictionary<Type, UIScreen> uiScreensByType => ClassWide.Of<Tables>().ByType;

    /// <summary>True once the start step has run.</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>Opens the screen registered under exactly <paramref name="type"/>; nothing when there is none.</summary>
    public static void OpenScreen(Type type)
    {
        if (uiScreensByType.TryGetValue(type, out var screen)) screen.Open();
    }

    /// <summary>Closes the screen registered under exactly <paramref name="type"/>; nothing when there is none.</summary>
    public static void CloseScreen(Type type)
    {
        if (uiScreensByType.TryGetValue(type, out var screen)) screen.Close();
    }

    /// <summary>Closes every screen that follows the states.</summary>
    public static void CloseAllScreens()
    {
        foreach (var screen in uiScreens)
            if (!screen.fullStateControll) screen.Close();
    }

    /// <summary>The screen registered under exactly class <typeparamref name="T"/>.</summary>
    /// <exception cref="KeyNotFoundException">The scene has no screen of that class.</exception>
    public static T GetUIScreen<T>() where T : UIScreen =>
        uiScreensByType.TryGetValue(typeof(T), out var screen)
            ? (T)screen
            : throw new KeyNotFoundException($"No screen of class {typeof(T).Name} is in the scene.");

    /// <summary>Lets every screen open itself if it is bound to <paramref name="id"/>.</summary>
    public static void TryOpenScreenWithState(GameStateID id)
    {
        foreach (var screen in uiScreens) screen.TryOpenWithState(id);
    }

    /// <summary>Collects the screens, offers them for injection, wires them to the state changes and closes them all.</summary>
    /// <exception cref="InvalidOperationException">Two screens share a class.</exception>
    protected override void Start()
    {
        HasStarted = true;
        var bootstrap = Bootstrap.Current;
        uiScreens.Clear();
        uiScreensByType.Clear();
        Scene.Current.FindAll(uiScreens);
        foreach (var screen in uiScreens)
        {
            if (screen.GetType() == typeof(UIScreen)) continue;
            if (!uiScreensByType.TryAdd(screen.GetType(), screen))
                throw new InvalidOperationException(
                    $"Two screens of class {screen.GetType().Name} are in the scene, on '{uiScreensByType[screen.GetType()].Name}' and '{screen.Name}'.");
            bootstrap.itemsToInject.Add(screen);
            screen.Subscribe();
        }

        bootstrap.StateEnterEvent += TryOpenScreenWithState;
        bootstrap.StateExitEvent += _ => CloseAllScreens();
        CloseAllScreens();
    }

    /// <summary>Forgets the screens with the scene that held them.</summary>
    protected override void OnDestroy()
    {
        uiScreens.Clear();
        uiScreensByType.Clear();
    }
}
