using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Draws the world labels, each centred and outlined where <see cref="LabelLayout"/> puts it, so that none covers
/// another or the screen canvas's panels and texts.
/// </summary>
internal sealed class LabelRenderer
{
    readonly TextPainter text;
    readonly LabelLayout layout = new();

    /// <summary>A renderer drawing text with <paramref name="text"/>.</summary>
    public LabelRenderer(TextPainter text) => this.text = text;

    /// <summary>Draws every live label in front of <paramref name="camera"/>.</summary>
    public void Draw(Camera camera)
    {
        layout.Lay(camera, text);
        float unit = Screen.Height / WorldLabel.ReferenceScreenHeight;
        var placed = layout.Entries;
        // far ones first, so a near one is drawn over any outline it touches
        for (int i = placed.Length - 1; i >= 0; i--)
        {
            if (!placed[i].Shown || placed[i].Label is not { } label) continue;
            var box = placed[i].Box;
            text.DrawOutlined(label.Value, new Vector2(box.X, box.Y), label.ScreenFontSize, RaylibConvert.ToRaylib(label.Color),
                RaylibConvert.ToRaylib(label.OutlineColor), label.OutlineWidth * unit);
        }
    }
}
