using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Keeps a piece of the screen UI over a world point, the way a sign on the object would look: each late frame
/// it moves <see cref="Follower"/> over <see cref="Target"/>, and shows it only while the target is switched on
/// and in front of the camera, and the sign lies wholly inside the window and clear of every panel of the screen
/// (the health bar, the pause menu's veil), as the world labels keep clear of them. Its own object must stretch
/// over the canvas.
/// </summary>
internal sealed class ScreenAnchor : Component
{
    /// <summary>The world point.</summary>
    public required Transform Target { get; init; }

    /// <summary>The UI child that follows the point.</summary>
    public required RectTransform Follower { get; init; }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var point = camera?.WorldToScreenPoint(Target.Position) ?? default;
        bool shown = camera != null && Target.GameObject.ActiveInHierarchy && point.Z > 0;
        if (shown) Follow(point);
        shown = shown && Clear(Follower.GetScreenRect());
        if (Follower.GameObject.ActiveSelf != shown) Follower.GameObject.SetActive(shown);
    }

    void Follow(Vector3 point)
    {
        var area = GetRequiredComponent<RectTransform>();
        var box = area.GetScreenRect();
        var size = area.Size;
        // screen points grow downward, layouts upward
        var local = new Vector2(
            size.X > 0 ? (point.X - box.X) * size.X / box.Width : 0,
            size.Y > 0 ? (box.YMax - point.Y) * size.Y / box.Height : 0);
        Follower.AnchoredPosition = local - Follower.AnchorMin * size;
    }

    bool Clear(Rect sign)
    {
        if (sign.X < 0 || sign.Y < 0 || sign.XMax > Screen.Width || sign.YMax > Screen.Height) return false;
        foreach (var element in UIRegistry.Elements)
        {
            if (element.Transform.IsChildOf(Transform)) continue;
            if (element is not Image panel || panel.DisplayColor.A < LabelLayout.SolidAlpha || !panel.IsActiveAndEnabled) continue;
            var box = panel.GetScreenRect();
            if (sign.X < box.XMax && box.X < sign.XMax && sign.Y < box.YMax && box.Y < sign.YMax) return false;
        }
        return true;
    }
}
