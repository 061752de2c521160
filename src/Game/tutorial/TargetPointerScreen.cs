using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The on-screen arrow that points toward the tutorial's current goal.</summary>
public sealed class TargetPointerScreen : UIScreen
{
    Image _arrow = null!;
    Image _icon = null!;

    /// <summary>The arrow.</summary>
    public Image Arrow { get => _arrow; init => _arrow = value; }

    /// <summary>An optional icon next to the arrow.</summary>
    public Image Icon { get => _icon; init => _icon = value; }
}
