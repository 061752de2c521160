using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Image helpers.</summary>
public static class ImageExtensions
{
    /// <summary>Shows <paramref name="sprite"/> in opaque white, or nothing at all (transparent black) when there is none.</summary>
    public static void SetSpriteWithoutBackground(this Image image, string? sprite)
    {
        image.Color = string.IsNullOrEmpty(sprite) ? Color.Clear : Color.White;
        image.Sprite = sprite;
    }
}
