using System.Runtime.InteropServices;

namespace CampKeeper.Engine;

/// <summary>
/// The live UI of the running engine in draw order: canvases by sort order, and within each canvas its
/// elements and buttons in scene order (parent before children). The order is rebuilt on the first read
/// after a change or a frame, so the renderer reads it once per frame without allocating.
/// </summary>
public sealed class UIRegistry : EngineModule
{
    protected internal override int Order => ModuleOrder.UI;

    readonly List<Canvas> canvases = new();
    readonly List<Canvas> rootCanvases = new();
    readonly List<UIElement> elements = new();
    readonly List<Button> buttons = new();
    readonly List<Joystick> joysticks = new();
    readonly SwapBackList<WorldLabel> labels = new();
    bool dirty = true;

    internal static UIRegistry Instance => EngineHost.Current.GetModule<UIRegistry>();

    /// <summary>Canvases that are not inside another canvas, in draw order.</summary>
    public static ReadOnlySpan<Canvas> Canvases => CollectionsMarshal.AsSpan(Instance.Fresh().rootCanvases);

    /// <summary>Images and texts to draw, first to last.</summary>
    public static ReadOnlySpan<UIElement> Elements => CollectionsMarshal.AsSpan(Instance.Fresh().elements);

    /// <summary>Live buttons in draw order.</summary>
    public static ReadOnlySpan<Button> Buttons => CollectionsMarshal.AsSpan(Instance.Fresh().buttons);

    /// <summary>Live joysticks in draw order; they draw above their canvas.</summary>
    public static ReadOnlySpan<Joystick> Joysticks => CollectionsMarshal.AsSpan(Instance.Fresh().joysticks);

    /// <summary>Live world labels; their order changes when one is removed.</summary>
    public static ReadOnlySpan<WorldLabel> WorldLabels => Instance.labels.Span;

    internal void MarkDirty() => dirty = true;

    internal void AddCanvas(Canvas canvas)
    {
        canvases.Add(canvas);
        dirty = true;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        canvases.Remove(canvas);
        dirty = true;
    }

    internal void AddLabel(WorldLabel label) => labels.Add(label);

    internal void RemoveLabel(WorldLabel label) => labels.Remove(label);

    // sibling moves and reparenting do not announce themselves, so the order is refreshed every frame
    protected internal override void LateStep(float dt) => dirty = true;

    protected internal override void SceneUnloaded()
    {
        labels.Clear();
        canvases.Clear();
        dirty = true;
    }

    UIRegistry Fresh()
    {
        if (dirty) Rebuild();
        return this;
    }

    void Rebuild()
    {
        dirty = false;
        rootCanvases.Clear();
        elements.Clear();
        buttons.Clear();
        joysticks.Clear();
        foreach (var canvas in canvases)
        {
            var above = canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
            if (above != null && above.IsActiveAndEnabled) continue;
            int at = rootCanvases.Count;
            while (at > 0 && rootCanvases[at - 1].SortOrder > canvas.SortOrder) at--;
            rootCanvases.Insert(at, canvas);
        }
        foreach (var canvas in rootCanvases) Collect(canvas.Transform);
    }

    void Collect(Transform node)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (component is UIElement element) elements.Add(element);
            else if (component is Button button) buttons.Add(button);
            else if (component is Joystick joystick) joysticks.Add(joystick);
        }
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i));
    }
}
