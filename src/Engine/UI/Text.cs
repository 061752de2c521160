using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>A line or block of text on a canvas, drawn inside its box.</summary>
public sealed class Text : UIElement
{
    /// <summary>A text; unlike images it lets the pointer through unless told otherwise.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Height of the letters in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    /// <summary>Placement inside the box.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>True for a heavy weight.</summary>
    public bool Bold { get; set; }

    /// <summary>Colour of the outline around the letters.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Letter height in screen pixels (the font size through the canvas scale and the box's scale).</summary>
    public float GetScreenFontSize()
    {
        RectTransform.Resolve(out _, out _, out _, out var scale);
        return FontSize * scale.Y;
    }

    /// <summary>Where text of <paramref name="measured"/> size sits in the box on the screen, as the alignment puts it.</summary>
    public Rect GetAlignedScreenRect(Vector2 measured)
    {
        var box = GetScreenRect();
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float x = column switch { 0 => box.X, 1 => box.X + (box.Width - measured.X) * 0.5f, _ => box.XMax - measured.X };
        float y = row switch { 0 => box.Y, 1 => box.Y + (box.Height - measured.Y) * 0.5f, _ => box.YMax - measured.Y };
        return new Rect(x, y, measured.X, measured.Y);
    }
}
