namespace CampKeeper.Engine;

/// <summary>
/// One running engine: the clock, the scene and the frame loop. Tests, benchmarks and the desktop
/// layer all drive it the same way: create it, register and load a scene, step frames.
/// One engine runs at a time; creating one makes it <see cref="Current"/> and resets the class-wide state.
/// </summary>
public sealed class EngineHost : IDisposable
{
    readonly Dictionary<int, Action<Scene>> sceneBuilders = new();
    readonly List<EngineModule> modules = new();
    // each module type's slot, numbered once per process: finding a module is an array read, asked for every frame
    EngineModule?[] modulesBySlot = new EngineModule?[16];
    static int moduleSlots;
    readonly CallbackList fixedUpdates = new(0), updates = new(1), lateUpdates = new(2);
    readonly List<Component> startQueue = new();
    readonly List<(GameObject target, double time)> delayedDestroys = new();
    readonly List<object> freeQueue = new();
    readonly EngineLog log;
    readonly PlayerInput playerInput;
    int pendingSceneLoad = -1;

    /// <summary>Creates an engine and makes it the current one.</summary>
    public EngineHost(EngineOptions options)
    {
        DataFolder = options.DataFolder;
        Files = options.Files ?? DiskFileSystem.Instance;
        Faults = new CallbackFaults(Clock);
        playerInput = new PlayerInput(Input);
        current = this;

        // nothing here needs the folder to be writable: the log and the store say so and keep trying
        log = new EngineLog(DataFolder, Files) { ConsoleMuted = !options.LogToConsole };
        Log.Sink = log;
        Workers = new WorkerPool(options.WorkerThreads);
        Random = new GameRandom(options.Seed);
        Audio = new AudioService(options.Seed);
        Rand.Source = Random;
        Store = new PrefsStore(DataFolder, files: Files);
        Prefs.Store = Store;
        Screen.Width = Screen.DefaultWidth;
        Screen.Height = Screen.DefaultHeight;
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
    public Scene? Scene { get; private set; }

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

    /// <summary>Number of components that receive a per-frame update.</summary>
    public int UpdateCount => updates.Count;

    /// <summary>Registers the builder of the scene with a build index.</summary>
    public void RegisterScene(int buildIndex, Action<Scene> builder) => sceneBuilders[buildIndex] = builder;

    /// <summary>
    /// Loads a scene at the end of the frame: the running one, or the next when none runs (a click fed before the
    /// step reloads after that step, never inside its own handler). The very first load, with no scene yet, is at once.
    /// </summary>
    public void LoadScene(int buildIndex)
    {
        if (!sceneBuilders.ContainsKey(buildIndex))
            throw new ArgumentException($"No scene is registered with build index {buildIndex}.");
        if (Scene == null && !IsStepping) SwitchScene(buildIndex);
        else pendingSceneLoad = buildIndex;
    }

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
            RunStarts();
            while (Clock.TryBeginFixedStep())
            {
                fixedUpdates.Invoke<FixedUpdateCall>(Faults);
                RunModules(ModuleStep.Fixed, Clock.FixedDeltaTime);
            }
            Clock.EndFixedSteps();
            updates.Invoke<UpdateCall>(Faults);
            Deferred.Drain();
            Routines.Resume(Clock.FrameCount);
            RunModules(ModuleStep.Frame, Clock.DeltaTime);
            lateUpdates.Invoke<LateUpdateCall>(Faults);
            RunModules(ModuleStep.Late, Clock.DeltaTime);
            EndFrame();
        }
        finally { IsStepping = false; }
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(int frames, float dt)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Tells every component that the application was paused or resumed.</summary>
    public void RaisePause(bool paused) => ForEachApplicationListener(c => c.OnApplicationPause(paused));

    /// <summary>Tells every component that the application lost or regained focus.</summary>
    public void RaiseFocus(bool focused) => ForEachApplicationListener(c => c.OnApplicationFocus(focused));

    /// <summary>
    /// Tells every component that the application quits, then raises <see cref="Application.Quitting"/>; the scene
    /// stays whole through both. Call once on every way out, before disposing.
    /// </summary>
    public void RaiseQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        ForEachApplicationListener(c => c.OnApplicationQuit());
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
        if (Scene != null) UnloadScene();
        log.Dispose();
        Log.Sink = null;
        current = null;
    }

    internal void Register(Component component)
    {
        var mask = CallbackMasks.Of(component.GetType());
        if ((mask & CallbackMask.FixedUpdate) != 0) fixedUpdates.Add(component);
        if ((mask & CallbackMask.Update) != 0) updates.Add(component);
        if ((mask & CallbackMask.LateUpdate) != 0) lateUpdates.Add(component);
        if (!component.IsStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        if (component.CallbackSlots == null) return;
        fixedUpdates.Remove(component);
        updates.Remove(component);
        lateUpdates.Remove(component);
    }

    internal void ScheduleDestroy(GameObject target, float delay) =>
        delayedDestroys.Add((target, Clock.GameTime + delay));

    internal void QueueFree(object target) => freeQueue.Add(target);

    /// <summary>Forgets the delayed destroys of objects already destroyed.</summary>
    internal void DropDestroyedFromSchedule() => delayedDestroys.RemoveAll(static pending => pending.target.IsDestroyed);

    /// <summary>Start runs before a component's first update; components enabled by a Start start in the same pass.</summary>
    void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.StartQueued = false;
            if (!component.IsLive || component.IsStarted) continue;
            component.IsStarted = true;
            try { component.Start(); }
            catch (Exception e) { Faults.Report(e); }
        }
        startQueue.Clear();
    }

    void EndFrame()
    {
        Input.EndFrame();
        if (delayedDestroys.Count > 0)
        {
            double now = Clock.GameTime;
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, time) = delayedDestroys[i];
                if (time > now && !target.IsDestroyed) continue;
                delayedDestroys.RemoveAt(i);
                target.Destroy();
            }
        }
        FreeQueued();
        if (pendingSceneLoad >= 0)
        {
            int index = pendingSceneLoad;
            pendingSceneLoad = -1;
            SwitchScene(index);
        }
    }

    void FreeQueued()
    {
        for (int i = 0; i < freeQueue.Count; i++)
        {
            if (freeQueue[i] is GameObject gameObject) gameObject.Free();
            else if (freeQueue[i] is Component component) component.GameObject?.FreeComponent(component);
        }
        freeQueue.Clear();
    }

    void SwitchScene(int buildIndex)
    {
        List<GameObject>? survivors = null;
        if (Scene != null)
        {
            survivors = Scene.TakeSurvivors();
            UnloadScene();
        }
        var scene = new Scene(buildIndex) { IsBuilding = true };
        Scene = scene;
        // survivors come first, so they are back before the new scene's objects wake (and meet their duplicates)
        if (survivors != null) foreach (var survivor in survivors) scene.Add(survivor);
        sceneBuilders[buildIndex](scene);
        scene.Activate();
    }

    void UnloadScene()
    {
        Scene?.DestroyAll();
        FreeQueued();
        // only survivors are left undestroyed, and they keep their delayed destroys
        DropDestroyedFromSchedule();
        // a survivor that has not started yet queues again when it comes back on
        foreach (var component in startQueue) component.StartQueued = false;
        startQueue.Clear();
        Routines.Clear();
        Deferred.Clear();
        RunModules(ModuleStep.Unload, 0f);
        Scene = null;
    }

    void ForEachApplicationListener(Action<Component> notify)
    {
        if (Scene == null) return;
        foreach (var component in Scene.FindAll<Component>())
        {
            if (!component.IsLive || (CallbackMasks.Of(component.GetType()) & CallbackMask.Application) == 0) continue;
            try { notify(component); }
            catch (Exception e) { Faults.Report(e); }
        }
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
