using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The root of a screen-space UI tree. Children lay out in canvas units, which are screen pixels divided by
/// <see cref="ScaleFactor"/>, so a layout made for <see cref="ReferenceResolution"/> fits every window.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 scales with the screen width, 1 with the height, between blends the two (in log space).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw in ascending order; ties keep the order they were switched on.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// The least extent, in canvas units, the layout needs to fit (its largest card and the margins round it); an
    /// interface scale above 1 grows the canvas only as far as that still fits the window. Zero sets no bound.
    /// </summary>
    public Vector2 MinimumSize { get; set; }

    /// <summary>Screen pixels per canvas unit for the current screen size and <see cref="Screen.InterfaceScale"/>.</summary>
    public float ScaleFactor
    {
        get
        {
            float logWidth = MathF.Log2(Screen.Width / ReferenceResolution.X);
            float logHeight = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            float fitted = MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
            float scale = Screen.InterfaceScale;
            if (scale > 1f && MinimumSize.X > 0 && MinimumSize.Y > 0)
            {
                float room = MathF.Min(Screen.Width / (MinimumSize.X * fitted), Screen.Height / (MinimumSize.Y * fitted));
                scale = MathF.Min(scale, MathF.Max(1f, room));
            }
            return fitted * scale;
        }
    }

    /// <summary>The canvas's extent in canvas units (the screen divided by the scale factor).</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    protected internal override void OnEnable() => UIRegistry.Instance.AddCanvas(this);

    protected internal override void OnDisable() => UIRegistry.Instance.RemoveCanvas(this);
}
