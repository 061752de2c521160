using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The on-screen arrow that points toward the tutorial's current goal.</summary>
public sealed class TargetPointerScreen : UIScreen
{
    const float NearRadius = 100, FarRadius = 350, FarDistance = 20;

    Image _arrow = null!;
    Image _icon = null!;
    RectTransform arrowBox = null!; // taken from the arrow at creation

    /// <summary>The arrow.</summary>
    public Image Arrow { get => _arrow; init => _arrow = value; }

    /// <summary>An optional icon next to the arrow.</summary>
    public Image Icon { get => _icon; init => _icon = value; }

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

    protected override void Awake()
    {
        base.Awake();
        arrowBox = _arrow.GameObject.GetRequiredComponent<RectTransform>();
    }
}
