using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The screen under which floating damage and health numbers are created.</summary>
public sealed class BubbleUIScreen : UIScreen
{
    Transform bubbleTransform = null!;

    /// <summary>The object under which bubbles are created.</summary>
    public Transform BubbleTransform { get => bubbleTransform; init => bubbleTransform = value; }
}
