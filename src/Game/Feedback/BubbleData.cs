using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// One live bubble: what it shows, its own screen object and the scene point it follows. The bubble system hands
/// the record of a bubble that went to the next one it shows, as the pooled bubble objects are handed out again.
/// </summary>
public sealed class BubbleData
{
    /// <summary>The kind of number.</summary>
    public BubbleType Type { get; private set; }

    /// <summary>The bubble's own object under the bubble screen.</summary>
    public Transform Transform { get; private set; } = null!; // set by Show before the record is listed

    /// <summary>The bubble's parts.</summary>
    public BubbleComponent Component { get; private set; } = null!; // set by Show before the record is listed

    /// <summary>The scene point the bubble follows.</summary>
    public Transform Target { get; private set; } = null!; // set by Show before the record is listed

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

    /// <summary>Starts the record over for a new bubble: no end time, no climb.</summary>
    internal void Show(BubbleType type, Transform bubble, BubbleComponent parts, Transform target)
    {
        (Type, Transform, Component, Target) = (type, bubble, parts, target);
        HideTime = float.PositiveInfinity;
        Rises = false;
    }
}
