namespace CampKeeper.Engine;

/// <summary>Something with a fill amount a tween can drive (a filled image).</summary>
public interface IFillTarget
{
    /// <summary>How full it shows, 0..1.</summary>
    float FillAmount { get; set; }
}
