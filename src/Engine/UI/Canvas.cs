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

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ScaleFactor
    {
        get
        {
            float logWidth = MathF.Log2(Screen.Width / ReferenceResolution.X);
            float logHeight = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas's extent in canvas units (the screen divided by the scale factor).</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    protected internal override void OnEnable() => UIRegistry.Instance.AddCanvas(this);

    protected internal override void OnDisable() => UIRegistry.Instance.RemoveCanvas(this);
}
