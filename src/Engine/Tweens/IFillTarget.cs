namespace CampKeeper.Engine;

/// <summary>Something with a fill amount that a tween can drive, such as a filled image.</summary>
public interface IFillTarget
{
    /// <summary>How much is filled, 0 to 1.</summary>
    float FillAmount { get; set; }
}
