using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>How big a text comes out on the screen: the renderer's font, or an estimate where there is none.</summary>
public interface ITextMeasure
{
    /// <summary>Width and height in pixels of <paramref name="text"/> at letter height <paramref name="size"/>.</summary>
    Vector2 Measure(string text, float size);
}
