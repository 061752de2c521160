using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The on-screen arrow that points toward the tutorial's current goal.</summary>
public sealed class TargetPointerScreen : UIScreen
{
    const float NearRadius = 100, FarRadius = 350, FarDistance = 20;
    // how far the arrow keeps from the target's spot on screen, so the price or count shown there stays readable,
    // and how near the centre it may come doing so, so it stays off the survivor
    const float TargetClearance = 95, InnerRadius = 55;
    // nearer than this to the target's spot the arrow lies on the price or count itself
    const float CoverDistance = 50;

    Image _arrow;
    Image _icon;
    RectTransform arrowBox = null!, areaBox = null!; // taken from the arrow and its parent at creation

    /// <summary>The arrow.</summary>
    public required Image Arrow { get => _arrow; [MemberNotNull(nameof(_arrow))] init => _arrow = value; }

    /// <summary>The icon next to the arrow; clear while the target has no sprite.</summary>
    public required Image Icon { get => _icon; [MemberNotNull(nameof(_icon))] init => _icon = value; }

    /// <summary>Switches the arrow's object on or off.</summary>
    public bool isShowingArrow { set => _arrow.GameObject.SetActive(value); }

    /// <summary>Shows <paramref name="sprite"/> as the icon, or no icon at all.</summary>
    public void SetSprite(string? sprite) => _icon.SetSpriteWithoutBackground(sprite);

    /// <summary>
    /// Turns the arrow to <paramref name="rotation"/> and places it along the ground-plane <paramref name="direction"/>
    /// read as a screen direction: on a circle round the centre that grows with <paramref name="distance"/>, or,
    /// <paramref name="onEdge"/>, on a circle of half the screen's height clipped to the screen.
    /// </summary>
    public void UpdateArrow(Quaternion rotation, Vector3 direction, float distance, bool onEdge)
    {
        _arrow.Transform.LocalRotation = rotation;
        var flat = new Vector2(direction.X, direction.Z);
        var n = flat.LengthSquared() > 0 ? Vector2.Normalize(flat) : Vector2.Zero;
        if (!onEdge)
        {
            float radius = Numbers.Remap(Numbers.Clamp(distance, 0, FarDistance), 0, FarDistance, NearRadius, FarRadius);
            arrowBox.AnchoredPosition = n * radius;
            return;
        }
        float a = Engine.Screen.Height / 2 - arrowBox.SizeDelta.X;
        float b = Engine.Screen.Width / 2 - arrowBox.SizeDelta.Y;
        arrowBox.AnchoredPosition = new Vector2(Numbers.Clamp(a * n.X, -b, b), Numbers.Clamp(a * n.Y, -a, a));
    }

    /// <summary>
    /// Pulls the arrow back toward the centre, along its own direction, until it keeps clear of the target's spot on
    /// the screen, <paramref name="screenPoint"/> in pixels from the top-left: the arrow leads to the target without
    /// covering what is written on it. It comes no nearer the centre than a little off the survivor.
    /// </summary>
    /// <returns>False when the arrow, pulled in as far as it may come, still lies on the spot.</returns>
    public bool KeepClearOf(Vector2 screenPoint)
    {
        var box = areaBox.GetScreenRect();
        var size = areaBox.Size;
        if (box.Width <= 0 || box.Height <= 0) return true;
        // screen points grow downward, the arrow's place upward, from the middle of its area
        var target = new Vector2((screenPoint.X - box.X) * size.X / box.Width - size.X / 2, (box.YMax - screenPoint.Y) * size.Y / box.Height - size.Y / 2);
        var position = arrowBox.AnchoredPosition;
        float radius = position.Length();
        if (radius <= InnerRadius || Vector2.Distance(position, target) >= TargetClearance) return true;
        var n = position / radius;
        // the nearer of the two radii along n at which the arrow is exactly the clearance away from the target
        float along = Vector2.Dot(n, target);
        float clear = along - MathF.Sqrt(MathF.Max(0, along * along - target.LengthSquared() + TargetClearance * TargetClearance));
        arrowBox.AnchoredPosition = n * Math.Clamp(clear, InnerRadius, radius);
        return Vector2.Distance(arrowBox.AnchoredPosition, target) >= CoverDistance;
    }

    protected override void Awake()
    {
        base.Awake();
        arrowBox = _arrow.GameObject.GetRequiredComponent<RectTransform>();
        areaBox = _arrow.Transform.Parent!.GameObject.GetRequiredComponent<RectTransform>();
    }
}
