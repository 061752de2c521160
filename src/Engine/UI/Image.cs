namespace CampKeeper.Engine;

/// <summary>A coloured box on a canvas, optionally a named sprite, optionally filled only in part (bars, rings).</summary>
public sealed class Image : UIElement, IFillTarget
{
    float fillAmount = 1f;

    /// <summary>Name of the sprite to draw; null draws a plain box in the colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>Whole box or filled part.</summary>
    public ImageType ImageType { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for the values.</summary>
    public int FillOrigin { get; set; }

    /// <summary>True when a radial fill turns clockwise from its origin (as seen on screen).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How full a filled image is, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True to fit the sprite inside the box without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The part of the box on screen to draw for simple images and linear fills (top-left origin, y down).
    /// Radial fills draw a pie of <see cref="FillAmount"/> turns over the whole box.
    /// </summary>
    public Rect GetFilledScreenRect()
    {
        var box = GetScreenRect();
        if (ImageType != ImageType.Filled || FillMethod == FillMethod.Radial360) return box;
        if (FillMethod == FillMethod.Horizontal)
        {
            float width = box.Width * fillAmount;
            return new Rect(FillOrigin == 1 ? box.XMax - width : box.X, box.Y, width, box.Height);
        }
        float height = box.Height * fillAmount;
        return new Rect(box.X, FillOrigin == 1 ? box.Y : box.YMax - height, box.Width, height);
    }

    /// <summary>Where a radial fill starts, in screen degrees: 0 points right and angles grow clockwise (y is down).</summary>
    public float RadialStartAngle => (FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };

    /// <summary>How far a radial fill reaches from its start in screen degrees; negative when it turns anticlockwise.</summary>
    public float RadialSweep => fillAmount * (FillClockwise ? 360f : -360f);
}
