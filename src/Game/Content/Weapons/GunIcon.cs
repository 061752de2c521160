using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Draws the icon an image names: the side view of that weapon's gun, part by part, inside the image's box.
/// It redraws only when the name changes, so it costs nothing while the icon stays.
/// </summary>
internal sealed class GunIcon : Component
{
    const float Margin = 0.1f;

    Image image = null!; // set at Awake
    string? drawn;

    /// <summary>Which gun each icon name shows.</summary>
    public IReadOnlyDictionary<string, string>? GunOfIcon { get; init; }

    protected override void Awake() => image = GetRequiredComponent<Image>();

    protected override void LateUpdate()
    {
        if (image.Sprite == drawn) return;
        drawn = image.Sprite;
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.Destroy();
        if (drawn != null && GunOfIcon != null && GunOfIcon.TryGetValue(drawn, out var gun)) Draw(GunShapes.Get(gun));
    }

    // seen from the side: the gun's Z runs to the right and its Y up, scaled evenly to fit the box
    void Draw(GunShapes.Gun gun)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in gun.Parts)
        {
            min = Vector2.Min(min, SideOf(part.Center - part.Extent / 2));
            max = Vector2.Max(max, SideOf(part.Center + part.Extent / 2));
        }
        var span = max - min;
        float scale = (1 - 2 * Margin) / MathF.Max(span.X, span.Y);
        var offset = new Vector2(0.5f) - span * scale / 2;
        // nearer parts last, so they are drawn over the ones behind
        foreach (var part in gun.Parts.OrderBy(part => part.Center.X))
        {
            var low = offset + (SideOf(part.Center - part.Extent / 2) - min) * scale;
            var high = offset + (SideOf(part.Center + part.Extent / 2) - min) * scale;
            var node = new GameObject(part.Name, Transform);
            node.AddComponent(new RectTransform { AnchorMin = low, AnchorMax = high, SizeDelta = Vector2.Zero });
            // the renderer's plain shapes: a drum seen from the side is round, everything else square-cornered
            node.AddComponent(new Image { Color = part.Color, Sprite = part.Form == GunShapes.Form.RoundAlongX ? "Circle" : "Square", RaycastTarget = false });
        }
    }

    static Vector2 SideOf(Vector3 point) => new(point.Z, point.Y);
}
