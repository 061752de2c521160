using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// One step of the tutorial: it begins (unlocks part of the camp, shows it, points the arrow at it), watches
/// what the player does, and raises <see cref="Completed"/> when he has done what it asks. Steps are plain
/// objects, not systems: they reach the run through the bootstrap.
/// </summary>
public abstract class TutorialStep
{
    const float CameraStay = 2;

    readonly List<ItemComponent> items = new();

    /// <summary>The step has a hint text.</summary>
    public bool HasLabel { get; init; }

    /// <summary>The hint shown while the step runs.</summary>
    public string Label { get; init; } = "";

    /// <summary>Raised when the step is done; the tutorial listens while the step is current.</summary>
    public event Action? Completed;

    /// <summary>The step becomes current.</summary>
    public virtual void Enter() { }

    /// <summary>Every frame while the step is current.</summary>
    public virtual void Update() { }

    /// <summary>The step stops being current.</summary>
    public virtual void Exit() { }

    /// <summary>
    /// Sets the unlock switches this step leaves behind: its entry does so, and a saved run that is past the step
    /// does so again when it loads. Steps that unlock nothing leave it empty.
    /// </summary>
    public virtual void Unlock() { }

    /// <summary>The run's live state.</summary>
    protected static GameData GameData => Bootstrap.Current.GameData;

    /// <summary>The game-wide tuning.</summary>
    protected static GameConfig Config => Bootstrap.Current.gameConfig;

    /// <summary>The level's camera rig.</summary>
    protected static LevelCamera Camera => GameData.camera ?? throw new InvalidOperationException("The scene has no LevelCamera.");

    /// <summary>The level layout.</summary>
    protected static LevelComponent Level => GameData.RequireLevel();

    /// <summary>The scene's system of exactly class <typeparamref name="T"/>.</summary>
    protected static T GetSystem<T>() where T : GameSystem => Bootstrap.Current.GetSystem<T>();

    /// <summary>Points the arrow at <paramref name="target"/>, or hides it.</summary>
    protected static void SetPointerTarget(Transform? target) => GetSystem<TargetPointerSystem>().SetTarget(target, null);

    /// <summary>Hides the arrow.</summary>
    protected static void ClearPointerTarget() => SetPointerTarget((Transform?)null);

    /// <summary>Points the arrow at <paramref name="target"/>'s object.</summary>
    protected static void SetPointerTarget(Component target) => SetPointerTarget(target.Transform);

    /// <summary>
    /// Points the arrow at <paramref name="target"/> (none hides it) and shows <paramref name="hint"/> in place of the
    /// step's own, or the step's own hint when null: a step says so when what it asks for cannot happen yet.
    /// </summary>
    protected void Guide(Transform? target, string? hint = null)
    {
        var pointer = GetSystem<TargetPointerSystem>();
        if (pointer.Target != target) pointer.SetTarget(target, null);
        if (HasLabel) GetSystem<TutorialSystem>().ShowHint(hint ?? Label);
    }

    /// <summary>Points the arrow and words the hint as <paramref name="errand"/> says.</summary>
    protected void Guide(TourErrand errand) => Guide(errand.Target, errand.Hint);

    /// <summary>Raises <see cref="Completed"/>.</summary>
    protected void Complete() => Completed?.Invoke();

    /// <summary>
    /// Shows <paramref name="point"/> with the level camera for two seconds, then calls <paramref name="onComplete"/>.
    /// The show runs on the camera, so a later show cancels this one and its callback never runs.
    /// </summary>
    protected static Routine MoveCameraToPoint(Transform point, Action? onComplete)
    {
        var camera = Camera;
        camera.ClearTweens();
        return camera.StartRoutine(Show(camera, point, onComplete));
    }

    /// <summary>Shows <paramref name="point"/> with the level camera for two seconds.</summary>
    protected static void ShowTutorialPoint(Transform point) => MoveCameraToPoint(point, null);

    /// <summary>The first item of kind <paramref name="type"/> lying loose in the level, or null.</summary>
    protected ItemComponent? FindLooseItem(ItemType type)
    {
        items.Clear();
        Scene.Current.FindAll(items);
        foreach (var item in items)
            if (item.ItemType == type && !item.collected) return item;
        return null;
    }

    static IEnumerator Show(LevelCamera camera, Transform point, Action? onComplete)
    {
        yield return camera.MoveToPointAndReturn(point, CameraStay);
        onComplete?.Invoke();
    }
}
