namespace CampKeeper.Engine;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From one side edge to the other (origin 0 = left, 1 = right).</summary>
    Horizontal,
    /// <summary>From the bottom or top edge (origin 0 = bottom, 1 = top).</summary>
    Vertical,
    /// <summary>A pie around the centre (origin 0 = bottom, 1 = right, 2 = top, 3 = left).</summary>
    Radial360,
}
