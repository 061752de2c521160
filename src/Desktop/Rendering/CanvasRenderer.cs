/*
 * Each Draw call paints one frame of the interface: it maps button graphics to their buttons, then
 * walks the registry's elements so that later ones cover earlier ones. An image gets its box and
 * colour from the element, and Fill picks the shape by sprite name. Sizes set here rather than by
 * the layout, such as lips, corners and ring widths, are scaled by the screen height over 720.
 * Turned elements are drawn between a matrix push and its pop, so a turn never reaches the next
 * element.
 */
using System.Numerics;
using CampKeeper.Engine;
using Raylib_cs;
using Color = CampKeeper.Engine.Color;
using Image = CampKeeper.Engine.Image;
using RaylibColor = Raylib_cs.Color;

namespace CampKeeper.Desktop.Rendering;

/// <summary>
/// Draws the screen canvases in the registry's order: rounded images (whole, or filled horizontally,
/// vertically or radially) or named vector icons, raised buttons that sink when pressed, outlined texts, and the
/// floating joystick on top. Boxes turned in the layout are drawn turned about their pivots.
/// </summary>
internal sealed class CanvasRenderer
{
    /// <summary>Sprite name for a circle (an ellipse in a box that is not square).</summary>
    public const string CircleSprite = "Circle";

    /// <summary>Sprite name for a box with square corners.</summary>
    public const string SquareSprite = "Square";

    const float CornerRadius = 12f;
    const float ButtonLip = 5f;
    const int RoundSegments = 8;
    const int CircleSegments = 48;

    readonly TextPainter text;
    readonly IconPainter icons = new();
    /// <summary>
    /// Maps a button's target graphic to the button, so DrawImage can tell a button face from a
    /// plain image. Draw refills it each frame; if two buttons share a graphic, the later one wins.
    /// </summary>
    readonly Dictionary<UIElement, Button> buttonFaces = new();

    /// <summary>A renderer drawing text with <paramref name="text"/>.</summary>
    public CanvasRenderer(TextPainter text) => this.text = text;

    /// <summary>Draws every live canvas element, then the joysticks being held.</summary>
    public void Draw()
    {
        // At a height of 1080 the unit is 1.5, so a 5-unit lip is 7.5 pixels deep.
        float unit = Screen.Height / 720f;
        buttonFaces.Clear();
        foreach (var button in UIRegistry.Buttons)
            if (button.TargetGraphic != null) buttonFaces[button.TargetGraphic] = button;

        foreach (var element in UIRegistry.Elements)
        {
            var turn = element.RectTransform.GetScreenTurn();
            bool turned = !turn.IsIdentity;
            if (turned) BeginTurn(turn);
            if (element is Image image) DrawImage(image, unit);
            else if (element is Text label) DrawText(label);
            // Must match the push in BeginTurn, or the turn would carry over to all that is drawn
            // after it.
            if (turned) Rlgl.PopMatrix();
        }
        foreach (var joystick in UIRegistry.Joysticks)
            if (joystick.IsVisible) DrawJoystick(joystick, unit);
    }

    void DrawImage(Image image, float unit)
    {
        var color = image.DisplayColor;
        if (color.A == 0) return;
        var face = ToRaylib(image.GetFilledScreenRect());
        // Also keeps Fill from dividing by a zero side when it works out the roundness.
        if (face.Width <= 0f || face.Height <= 0f) return;

        // The radial case returns early, so such an image gets neither a sprite shape nor a button
        // lip.
        if (image.ImageType == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            float start = image.RadialStartAngle;
            Raylib.DrawCircleSector(Centre(face), MathF.Min(face.Width, face.Height) * 0.5f, start, start + image.RadialSweep, CircleSegments, RaylibConvert.ToRaylib(color));
            return;
        }

        if (buttonFaces.TryGetValue(image, out var button))
        {
            float lip = ButtonLip * unit;
            // A pressed face moves down by 60% of the lip and the lip is left out: 3 pixels at
            // unit 1.
            if (button.State == ButtonState.Pressed) face.Y += lip * 0.6f;
            else Fill(image.Sprite, Shifted(face, lip), Darker(color), unit);
        }
        Fill(image.Sprite, face, RaylibConvert.ToRaylib(color), unit);
    }

    void DrawText(Text label)
    {
        var color = label.DisplayColor;
        if (color.A == 0 || string.IsNullOrEmpty(label.Value)) return;
        float size = label.GetScreenFontSize();
        if (size < 1f) return;
        var box = label.GetAlignedScreenRect(text.Measure(label.Value, size));
        // The outline grows with the text: width 2 at font size 20 becomes 3 when drawn at 30. The
        // lower bound avoids dividing by a zero font size.
        float outline = label.OutlineWidth * size / MathF.Max(label.FontSize, 1e-3f);
        text.DrawOutlined(label.Value, new Vector2(box.X, box.Y), size, RaylibConvert.ToRaylib(color), RaylibConvert.ToRaylib(label.OutlineColor), outline);
    }

    static void DrawJoystick(Joystick joystick, float unit)
    {
        float range = joystick.HandleRange;
        var centre = joystick.BasePosition;
        Raylib.DrawCircleV(centre, range, new RaylibColor(255, 255, 255, 60));
        // The ring's width is taken inward, so its outer edge stays on the handle's range.
        Raylib.DrawRing(centre, range - 3f * unit, range, 0f, 360f, CircleSegments, new RaylibColor(255, 255, 255, 150));
        var handle = joystick.HandlePosition;
        float knob = range * 0.42f;
        Raylib.DrawCircleV(handle + new Vector2(0f, 3f * unit), knob, new RaylibColor(20, 30, 40, 70));
        Raylib.DrawCircleV(handle, knob, new RaylibColor(255, 255, 255, 230));
        Raylib.DrawRing(handle, knob - 2.5f * unit, knob, 0f, 360f, CircleSegments, RaylibConvert.ToRaylib(joystick.AccentColor));
    }

    /// <summary>Draws what follows turned as the layout asks: the turn is a rotation and a shift, no scaling.</summary>
    static void BeginTurn(in Matrix3x2 turn)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(turn.M31, turn.M32, 0f);
        // M11 and M12 hold the turn's cosine and sine; a quarter turn (0, 1) gives 90 degrees.
        // Translating before rotating makes points rotate first and shift afterwards.
        Rlgl.Rotatef(MathF.Atan2(turn.M12, turn.M11) * 180f / MathF.PI, 0f, 0f, 1f);
    }

    void Fill(string? sprite, Rectangle box, RaylibColor color, float unit)
    {
        // Icons come first, so a sprite name the icon painter draws never reaches the shapes
        // below.
        if (icons.TryDraw(sprite, box, color)) return;
        switch (sprite)
        {
            case CircleSprite:
                Raylib.DrawEllipse((int)(box.X + box.Width * 0.5f), (int)(box.Y + box.Height * 0.5f), box.Width * 0.5f, box.Height * 0.5f, color);
                break;
            case SquareSprite:
                Raylib.DrawRectangleRec(box, color);
                break;
            default:
                float shorter = MathF.Min(box.Width, box.Height);
                // Raylib takes roundness as the radius over half the shorter side: at unit 1, a
                // side of 48 gives 0.5, a 12-pixel corner. A side of 20 gives 1.2, clamped to 1,
                // so the ends become half circles.
                float roundness = Math.Clamp(2f * CornerRadius * unit / shorter, 0f, 1f);
                Raylib.DrawRectangleRounded(box, roundness, RoundSegments, color);
                break;
        }
    }

    /// <summary>
    /// Alpha is kept, so the lip fades together with its face; a channel of 255 becomes 158.
    /// </summary>
    static RaylibColor Darker(Color color) =>
        new((byte)(color.R * 0.62f), (byte)(color.G * 0.62f), (byte)(color.B * 0.62f), color.A);

    static Rectangle Shifted(Rectangle box, float down) => new(box.X, box.Y + down, box.Width, box.Height);

    static Vector2 Centre(Rectangle box) => new(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);

    static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
