using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The screen under which floating damage and health numbers are created.</summary>
public sealed class BubbleUIScreen : UIScreen
{
    Transform bubbleTransform;

    /// <summary>The object under which bubbles are created.</summary>
    public required Transform BubbleTransform { get => bubbleTransform; [MemberNotNull(nameof(bubbleTransform))] init => bubbleTransform = value; }
}
