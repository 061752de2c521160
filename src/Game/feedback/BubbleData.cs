using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>One live bubble: what it shows, its own screen object and the scene point it follows.</summary>
public sealed class BubbleData
{
    /// <summary>The kind of number.</summary>
    public BubbleType Type { get; init; }

    /// <summary>The bubble's own object under the bubble screen.</summary>
    public required Transform Transform { get; init; }

    /// <summary>The bubble's parts.</summary>
    public required BubbleComponent Component { get; init; }

    /// <summary>The scene point the bubble follows.</summary>
    public required Transform Target { get; init; }

    /// <summary>Game time at which a bubble that does not end by itself goes.</summary>
    public float HideTime { get; set; } = float.PositiveInfinity;
}
