using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The parts of a bubble template: damage bubbles write their first text, health bubbles fill their first image.</summary>
public sealed class BubbleComponent : Component
{
    List<Image> imageList = new();
    List<Text> textList = new();

    /// <summary>The bubble's images; the first is the health bar.</summary>
    public List<Image> ImageList { get => imageList; init => imageList = value ?? new(); }

    /// <summary>The bubble's texts; the first shows the damage.</summary>
    public List<Text> TextList { get => textList; init => textList = value ?? new(); }
}
