using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CampKeeper.Desktop.Rendering;
using CampKeeper.Engine;
using CampKeeper.Game;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace CampKeeper.Desktop.Debug;

/// <summary>
/// The frame-time overlay F3 turns on and off: frames a second, the milliseconds of the engine's step and of the
/// drawing, zombies alive and instances drawn, averaged over half a second so the figures can be read. Whether it
/// shows is a setting of its own in the preference store (missing means off).
/// </summary>
internal sealed class FrameTimeOverlay
{
    /// <summary>Storage key of the switch: 1 shown, 0 hidden.</summary>
    internal const string ShownKey = "game.frametimes.state";

    const double RefreshSeconds = 0.5;
    const float FontSize = 16f, LineAdvance = 1.3f, Margin = 24f, Top = 156f, Padding = 8f;
    static readonly RaylibColor Panel = new(30, 34, 42, 190), Ink = new(240, 236, 220, 255);

    readonly PrefsStore store;
    readonly Stopwatch window = Stopwatch.StartNew();
    int frames;
    double stepMs, drawMs;
    readonly string[] lines = new string[5];
    bool written;

    /// <summary>Reads the switch from <paramref name="store"/>.</summary>
    public FrameTimeOverlay(PrefsStore store)
    {
        this.store = store;
        Shown = store.GetInt(ShownKey, 0) != 0;
    }

    /// <summary>True while the overlay is drawn.</summary>
    public bool Shown { get; private set; }

    /// <summary>Turns the overlay over and stores the switch.</summary>
    public void Toggle()
    {
        Shown = !Shown;
        store.SetInt(ShownKey, Shown ? 1 : 0);
        Restart();
    }

    /// <summary>Counts one frame's step and drawing; every half second the figures are written afresh.</summary>
    public void Record(double stepMilliseconds, double drawMilliseconds, int instancesDrawn)
    {
        if (!Shown) return;
        frames++;
        stepMs += stepMilliseconds;
        drawMs += drawMilliseconds;
        double seconds = window.Elapsed.TotalSeconds;
        if (seconds < RefreshSeconds) return;
        var invariant = CultureInfo.InvariantCulture;
        lines[0] = string.Create(invariant, $"{frames / seconds:0} fps");
        lines[1] = string.Create(invariant, $"step {stepMs / frames:0.00} ms");
        lines[2] = string.Create(invariant, $"draw {drawMs / frames:0.00} ms");
        lines[3] = string.Create(invariant, $"zombies {CharacterComponent.CountOf(CharacterType.Zombie)}");
        lines[4] = string.Create(invariant, $"instances {instancesDrawn}");
        written = true;
        Restart();
    }

    /// <summary>Draws the figures in a panel under the counters in the top-left corner, scaled with the window's height.</summary>
    public void Draw(TextPainter painter)
    {
        if (!Shown || !written) return;
        float scale = Screen.Height / (float)Screen.DefaultHeight;
        float size = FontSize * scale, pad = Padding * scale, advance = size * LineAdvance;
        var position = new Vector2(Margin * scale, Top * scale);
        float width = 0;
        foreach (var line in lines) width = MathF.Max(width, painter.Measure(line, size).X);
        float height = advance * (lines.Length - 1) + size;
        Raylib.DrawRectangleRounded(new Rectangle(position.X - pad, position.Y - pad, width + 2 * pad, height + 2 * pad), 0.15f, 6, Panel);
        foreach (var line in lines)
        {
            painter.DrawOutlined(line, position, size, Ink, Panel, 0f);
            position.Y += advance;
        }
    }

    void Restart()
    {
        frames = 0;
        stepMs = drawMs = 0;
        window.Restart();
    }
}
