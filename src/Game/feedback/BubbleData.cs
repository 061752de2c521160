using System.Numerics;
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

    /// <summary>True for a damage number, which shrinks and climbs until it goes.</summary>
    internal bool Rises { get; set; }

    /// <summary>Game time at which the climb began.</summary>
    internal float RiseStart { get; set; }

    /// <summary>The bubble's scale when the climb began.</summary>
    internal Vector3 RiseFromScale { get; set; }

    /// <summary>The text's height when the climb began.</summary>
    internal float RiseFromY { get; set; }
}
