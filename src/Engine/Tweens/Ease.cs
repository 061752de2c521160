namespace CampKeeper.Engine;

/// <summary>How a tween's progress maps onto its values.</summary>
public enum Ease
{
    /// <summary>Fast at first, slowing into the end value (the default).</summary>
    OutQuad,

    /// <summary>Constant speed.</summary>
    Linear,
}
