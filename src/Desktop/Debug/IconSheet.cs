using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Desktop.Debug;

/// <summary>
/// The --show-icons overlay: every named icon large and small with its name, an arrow turned by a fixed angle and
/// one that keeps turning, drawn by the game's own canvas over the camp.
/// </summary>
internal static class IconSheet
{
    const float Cell = 128f;

    /// <summary>The scene's builder followed by the sheet.</summary>
    public static Action<Scene> Over(Action<Scene> scene) => built =>
    {
        scene(built);
        Build(built);
    };

    static void Build(Scene scene)
    {
        var canvas = scene.Create("Icon Sheet").AddComponent(new Canvas { SortOrder = 100 });
        var panel = Box(canvas.Transform, "Sheet", Vector2.Zero, new Vector2(Cell * Icons.Names.Count + 40f, 400f));
        panel.AddComponent(new Image { Color = new Color(46, 52, 64, 215), RaycastTarget = false });

        float left = -Cell * (Icons.Names.Count - 1) * 0.5f;
        for (int i = 0; i < Icons.Names.Count; i++)
        {
            string icon = Icons.Names[i];
            float x = left + i * Cell;
            Icon(panel.Transform, icon, new Vector2(x, 100f), 96f);
            Icon(panel.Transform, icon, new Vector2(x, -10f), 32f);
            var name = Box(panel.Transform, icon + " Name", new Vector2(x, 30f), new Vector2(Cell, 24f));
            name.AddComponent(new Text { Value = icon["Icon.".Length..], FontSize = 15f, Color = CampPalette.Cream });
        }

        var turned = Icon(panel.Transform, Icons.Arrow, new Vector2(-120f, -120f), 96f);
        turned.Transform.LocalRotation = Rotations.Euler(0f, 0f, 30f);
        var turning = Icon(panel.Transform, Icons.Arrow, new Vector2(120f, -120f), 96f);
        turning.AddComponent<Turning>();
        var caption = Box(panel.Transform, "Arrows", new Vector2(0f, -120f), new Vector2(140f, 60f));
        caption.AddComponent(new Text { Value = "30°  |  turning", FontSize = 16f, Color = CampPalette.Cream });
    }

    static GameObject Icon(Transform parent, string icon, Vector2 position, float size)
    {
        var box = Box(parent, icon, position, new Vector2(size));
        box.AddComponent(new Image { Sprite = icon, RaycastTarget = false });
        return box;
    }

    static GameObject Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var box = new GameObject(name, parent);
        box.AddComponent(new RectTransform { AnchoredPosition = position, SizeDelta = size });
        return box;
    }

    /// <summary>Turns its box clockwise, a full turn every four seconds.</summary>
    sealed class Turning : Component
    {
        protected override void Update() =>
            Transform.LocalRotation = Rotations.Euler(0f, 0f, -90f * Time.GameTime);
    }
}
