using System.Numerics;
using System.Text;
using CampKeeper.Desktop.Hosting;
using CampKeeper.Engine;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace CampKeeper.Desktop.Rendering;

/// <summary>Draws and measures text in the game's font without allocating per call.</summary>
internal sealed unsafe class TextPainter : IDisposable, ITextMeasure
{
    const int BaseSize = 64;
    const float Spacing = 0.02f;
    const float LineHeight = 1.2f;

    readonly Font font;
    readonly bool ownsFont;
    byte[] utf8 = new byte[256];

    /// <summary>Loads the bundled font (the window library's own font when it is missing); needs the GL context.</summary>
    public TextPainter()
    {
        string path = GameFiles.Font;
        if (File.Exists(path))
        {
            // printable Latin-1 covers the game's text
            int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            ownsFont = Raylib.IsFontValid(font);
        }
        if (ownsFont)
        {
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            // with mipmaps this reads the nearest level bilinearly: as clear as blending two levels at half the
            // texture reads, and outlined text is read nine times over
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            font.Texture = texture;
        }
        else
        {
            Log.Warning($"Font {path} could not be loaded; using the built-in font");
            font = Raylib.GetFontDefault();
        }
    }

    /// <summary>Width and height of the text at a pixel size.</summary>
    public Vector2 Measure(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        Raylib.SetTextLineSpacing((int)(size * LineHeight));
        fixed (byte* bytes = Encode(text)) return Raylib.MeasureTextEx(font, (sbyte*)bytes, size, size * Spacing);
    }

    /// <summary>Draws the text over a ring of copies in the outline colour, <paramref name="thickness"/> pixels wide, so it reads on any background.</summary>
    public void DrawOutlined(string text, Vector2 position, float size, RaylibColor color, RaylibColor outline, float thickness)
    {
        if (string.IsNullOrEmpty(text)) return;
        Raylib.SetTextLineSpacing((int)(size * LineHeight));
        fixed (byte* bytes = Encode(text))
        {
            var s = (sbyte*)bytes;
            if (thickness > 0f && outline.A > 0)
            {
                for (int i = 0; i < 8; i++)
                {
                    float angle = i * MathF.PI / 4f;
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness;
                    Raylib.DrawTextEx(font, s, Snap(position + offset), size, size * Spacing, outline);
                }
            }
            Raylib.DrawTextEx(font, s, Snap(position), size, size * Spacing, color);
        }
    }

    /// <summary>Releases the font.</summary>
    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
    }

    // zero-terminated UTF-8 in a buffer that only grows
    byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        return utf8;
    }

    static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));
}
