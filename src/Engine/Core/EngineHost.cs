namespace CampKeeper.Engine;

/// <summary>
/// One running engine: its services and the frame's order (<see cref="Step(float)"/>). Scenes are built and switched
/// by a <see cref="SceneLoader"/>, the components' callbacks, starts and destroys run in a <see cref="ComponentLoop"/>.
/// Tests, benchmarks and the desktop layer all drive it the same way: create it, register and load a scene, step frames.
/// One engine runs at a time; creating one makes it <see cref="Current"/> and resets the class-wide state.
/// </summary>
public sealed class EngineHost : IDisposable
{
    readonly List<EngineModule> modules = new();
    // each module type's slot, numbered once per process: finding a module is an array read, asked for every frame
    EngineModule?[] modulesBySlot = new EngineModule?[16];
    static int moduleSlots;
    readonly SceneLoader scenes;
    readonly PlayerInput playerInput;

    /// <summary>Creates an engine and makes it the current one.</summary>
    public EngineHost(EngineOptions options)
    {
        DataFolder = options.DataFolder;
        Files = options.Files ?? DiskFileSystem.Instance;
        Faults = new CallbackFaults(Clock);
        ComponentLoop = new ComponentLoop(Clock, Faults);
        scenes = new SceneLoader(SceneDestroyed);
        playerInput = new PlayerInput(Input);
        current = this;

        // nothing here needs the folder to be writable: the log and the store say so and keep trying
        LogSink = new EngineLog(DataFolder, Files) { ConsoleMuted = !options.LogToConsole };
        Workers = new WorkerPool(options.WorkerThreads);
        Random = new GameRandom(options.Seed);
        Audio = new AudioService(options.Seed);
        Store = new PrefsStore(DataFolder, files: Files);
    }

    /// <summary>The engine that is running now.</summary>
    public static EngineHost Current =>
        current ?? throw new InvalidOperationException("No engine is running: create an EngineHost first.");

    static EngineHost? current;

    /// <summary>The engine that is running now, or null when none is.</summary>
    internal static EngineHost? Running => current;

    /// <summary>Where the store, the log and the game's files live.</summary>
    public string DataFolder { get; }

    /// <summary>The disk the store, the log and the game's files in <see cref="DataFolder"/> go through.</summary>
    public IFileSystem Files { get; }

    /// <summary>This engine's class-wide state; a new engine starts with none.</summary>
    internal ClassWide ClassWide { get; } = new();

    /// <summary>The clock advanced by <see cref="Step(float)"/>.</summary>
    public GameClock Clock { get; } = new();

    /// <summary>Faults of the callbacks the engine and the game call, counted; see <see cref="CallbackFaults"/>.</summary>
    public CallbackFaults Faults { get; }

    /// <summary>The log in the data folder, where <see cref="Log"/> writes.</summary>
    internal EngineLog LogSink { get; }

    /// <summary>The window's size and mode, as <see cref="Screen"/> tells them.</summary>
    internal ScreenState Display { get; } = new();

    /// <summary>The engine's random numbers.</summary>
    public GameRandom Random { get; }

    /// <summary>The preference store in the data folder.</summary>
    public PrefsStore Store { get; }

    /// <summary>
    /// The player's devices, fed before each frame by the desktop layer, a test or the computer player; each step
    /// begins by handing them to the UI and the on-screen sticks.
    /// </summary>
    public InputState Input { get; } = new();

    /// <summary>The sound: one-shots, a loop and the master mute; silent until the desktop gives it a device.</summary>
    public AudioService Audio { get; }

    /// <summary>Short shakes of the player's device, with their switch.</summary>
    public VibrationService Vibration { get; } = new();

    /// <summary>Opens web addresses in the system browser.</summary>
    public LinkOpener Links { get; set; } = new();

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? Scene => scenes.Scene;

    /// <summary>True once game code has asked to quit (<see cref="Application.Quit"/>); the desktop ends the run after the frame.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>True once quit has been raised.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The modules created so far, in the order they run.</summary>
    internal IReadOnlyList<EngineModule> Modules => modules;

    /// <summary>True while a frame is being stepped.</summary>
    public bool IsStepping { get; private set; }

    internal event Action? Quitting;

    internal RoutineScheduler Routines { get; } = new();
    internal WorkerPool Workers { get; }

    /// <summary>Threads the engine spreads its heavy per-agent work over, its own included.</summary>
    public int WorkerThreads => Workers.ThreadCount;
    internal DeferredQueue Deferred { get; } = new();

    /// <summary>The components' callback lists, starts, destroys and frees.</summary>
    internal ComponentLoop ComponentLoop { get; }

    /// <summary>Number of components that receive a per-frame update.</summary>
    public int UpdateCount => ComponentLoop.UpdateCount;

    /// <summary>Registers the builder of the scene with a build index.</summary>
    public void RegisterScene(int buildIndex, Action<Scene> builder) => scenes.Register(buildIndex, builder);

    /// <summary>
    /// Loads a scene at the end of the frame: the running one, or the next when none runs (a click fed before the
    /// step reloads after that step, never inside its own handler). The very first load, with no scene yet, is at once.
    /// </summary>
    public void LoadScene(int buildIndex) => scenes.Load(buildIndex, mayLoadNow: !IsStepping);

    /// <summary>The module of type T, created and joined to the loop on first use.</summary>
    public T GetModule<T>() where T : EngineModule, new()
    {
        int slot = ModuleSlot<T>.Index;
        if (slot < modulesBySlot.Length && modulesBySlot[slot] is T existing) return existing;
        var module = new T();
        if (slot >= modulesBySlot.Length) Array.Resize(ref modulesBySlot, Math.Max(slot + 1, 2 * modulesBySlot.Length));
        modulesBySlot[slot] = module;
        // a loop, not a lambda: a lambda capturing module allocates its closure on every call, even when found above
        int index = modules.Count;
        while (index > 0 && modules[index - 1].Order > module.Order) index--;
        modules.Insert(index, module);
        return module;
    }

    /// <summary>The module of type T if it has been created, else null.</summary>
    public T? FindModule<T>() where T : EngineModule
    {
        int slot = ModuleSlot<T>.Index;
        return slot < modulesBySlot.Length ? modulesBySlot[slot] as T : null;
    }

    static class ModuleSlot<T> where T : EngineModule
    {
        public static readonly int Index = Interlocked.Increment(ref moduleSlots) - 1;
    }

    /// <summary>Steps one frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        IsStepping = true;
        try
        {
            // the devices fed before the frame reach the UI and the sticks before the clock moves
            try { playerInput.Route(); }
            catch (Exception e) { Faults.Report(e); }
            Clock.BeginFrame(dt);
            ComponentLoop.RunStarts();
            while (Clock.TryBeginFixedStep())
            {
                ComponentLoop.FixedUpdate();
                RunModules(ModuleStep.Fixed, Clock.FixedDeltaTime);
            }
            Clock.EndFixedSteps();
            ComponentLoop.Update();
            Deferred.Drain();
            Routines.Resume(Clock.FrameCount);
            RunModules(ModuleStep.Frame, Clock.DeltaTime);
            ComponentLoop.LateUpdate();
            RunModules(ModuleStep.Late, Clock.DeltaTime);
            Input.EndFrame();
            ComponentLoop.EndFrame();
            scenes.LoadPending();
        }
        finally { IsStepping = false; }
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(int frames, float dt)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Tells every component that the application was paused or resumed.</summary>
    public void RaisePause(bool paused) => ComponentLoop.NotifyApplication(Scene, c => c.OnApplicationPause(paused));

    /// <summary>Tells every component that the application lost or regained focus.</summary>
    public void RaiseFocus(bool focused) => ComponentLoop.NotifyApplication(Scene, c => c.OnApplicationFocus(focused));

    /// <summary>
    /// Tells every component that the application quits, then raises <see cref="Application.Quitting"/>; the scene
    /// stays whole through both. Call once on every way out, before disposing.
    /// </summary>
    public void RaiseQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        ComponentLoop.NotifyApplication(Scene, c => c.OnApplicationQuit());
        if (Quitting == null) return;
        // one failing listener must not cost the others their quit-time work
        foreach (var listener in Quitting.GetInvocationList())
        {
            try { ((Action)listener)(); }
            catch (Exception e) { Faults.Report(e); }
        }
    }

    /// <summary>Unloads the scene and releases the log; the engine cannot be stepped afterwards.</summary>
    public void Dispose()
    {
        Workers.Dispose();
        if (current != this) return;
        scenes.Unload();
        LogSink.Dispose();
        current = null;
    }

    // the scene's objects are destroyed: what waited for them goes, and every module drops its share
    void SceneDestroyed()
    {
        ComponentLoop.SceneDestroyed();
        Routines.Clear();
        Deferred.Clear();
        RunModules(ModuleStep.Unload, 0f);
    }

    enum ModuleStep { Fixed, Frame, Late, Unload }

    void RunModules(ModuleStep step, float dt)
    {
        for (int i = 0; i < modules.Count; i++)
        {
            if (modules[i].IsStopped && step != ModuleStep.Unload) continue;
            try
            {
                switch (step)
                {
                    case ModuleStep.Fixed: modules[i].FixedStep(dt); break;
                    case ModuleStep.Frame: modules[i].FrameStep(dt); break;
                    case ModuleStep.Late: modules[i].LateStep(dt); break;
                    default: modules[i].SceneUnloaded(); break;
                }
            }
            catch (Exception e) when (step == ModuleStep.Unload) { Faults.Report(e); }
            catch (Exception e)
            {
                if (Faults.ReportRepeating(modules[i], step + "Step", e)) modules[i].IsStopped = true;
            }
        }
    }
}
