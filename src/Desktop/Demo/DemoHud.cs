/*
 * Builds the demo's screen overlay in one pass and hands back the joystick, which the scene
 * builder gives to the walking character. Build lays out the panels with Box, the texts with Label
 * and the gauges with Gauge, all as children of one canvas object. Nothing here runs per frame:
 * DemoClickCounter and DemoGauges are attached and given their references, and they change the
 * count and the fill amounts afterwards.
 */
using System.Numerics;
using CampKeeper.Desktop.Rendering;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>The demo's screen canvas: a title panel, a button that counts clicks, three fill gauges and the joystick.</summary>
internal static class DemoHud
{
    static readonly Color Panel = Color.Charcoal.WithAlpha(0.82f);

    /// <summary>Builds the canvas and returns the joystick on it.</summary>
    public static Joystick Build(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();

        // Offsets run from the chosen corner with y pointing up, so a box at the top or right
        // needs negative values to move inwards. This one starts 24 in from the left and 24 down.
        var title = Box(canvas, "Title", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(490f, 96f), Panel);
        Label(title, "Name", "CampKeeper", 34f, Color.Sun, new Vector2(20f, -12f), new Vector2(450f, 44f), TextAlignment.UpperLeft);
        Label(title, "Hint", "Walk with WASD, the arrows, a drag or a gamepad", 17f, Color.Cream, new Vector2(20f, -58f), new Vector2(450f, 26f), TextAlignment.UpperLeft);

        var button = Box(canvas, "Count Button", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(200f, 64f), Color.Sun);
        var clicker = button.AddComponent<Button>();
        Label(button, "Caption", "Tap me!", 28f, Color.Charcoal, Vector2.Zero, new Vector2(200f, 64f), TextAlignment.MiddleCenter).Bold = true;
        // The button ends 24 + 64 = 88 below the top, so -104 leaves a gap of 16 under it.
        var count = Box(canvas, "Count Panel", new Vector2(1f, 1f), new Vector2(-24f, -104f), new Vector2(200f, 44f), Panel);
        var counter = count.AddComponent<DemoClickCounter>();
        // The counter's Start uses both the button and the label without a null check, so both
        // must be set before it runs. It also replaces the empty text with "0 clicks".
        counter.Button = clicker;
        counter.Label = Label(count, "Count", "", 22f, Color.Cream, Vector2.Zero, new Vector2(200f, 44f), TextAlignment.MiddleCenter);

        var gauges = Box(canvas, "Gauges", new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(330f, 112f), Panel);
        var health = Gauge(gauges, "Health", new Vector2(20f, 20f), new Vector2(200f, 26f), Color.Tomato, FillMethod.Horizontal, null);
        var water = Gauge(gauges, "Water", new Vector2(236f, 20f), new Vector2(26f, 72f), Color.Ocean, FillMethod.Vertical, null);
        var timer = Gauge(gauges, "Timer", new Vector2(274f, 38f), new Vector2(40f, 40f), Color.Sun, FillMethod.Radial360, CanvasRenderer.CircleSprite);
        Label(gauges, "Gauges Label", "Health, water, time", 18f, Color.Cream, new Vector2(20f, -18f), new Vector2(200f, 30f), TextAlignment.UpperLeft);
        // The array order sets the phase: each gauge runs 1.3 radians ahead of the one before it.
        canvas.AddComponent<DemoGauges>().Fills = [health, water, timer];

        var stick = new GameObject("Joystick", canvas.Transform).AddComponent<Joystick>();
        stick.HandleRange = 70f;
        return stick;
    }

    // a box anchored at a corner of its parent with its pivot on that corner
    static GameObject Box(GameObject parent, string name, Vector2 corner, Vector2 position, Vector2 size, Color color)
    {
        var box = new GameObject(name, parent.Transform);
        var image = box.AddComponent<Image>();
        image.Color = color;
        var rect = image.RectTransform;
        rect.SetAnchors(corner, corner);
        rect.Pivot = corner;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return box;
    }

    /// <summary>
    /// Stacks two boxes of equal size, a dark track and a coloured fill as its child, so the track
    /// shows wherever the fill is cut back. The fill is returned because its FillAmount is what
    /// gets animated.
    /// </summary>
    static Image Gauge(GameObject parent, string name, Vector2 position, Vector2 size, Color color, FillMethod method, string sprite)
    {
        var track = Box(parent, name + " Track", Vector2.Zero, position, size, Color.Black.WithAlpha(0.35f));
        track.GetComponent<Image>().Sprite = sprite;
        var fill = Box(track, name, Vector2.Zero, Vector2.Zero, size, color).GetComponent<Image>();
        fill.Sprite = sprite;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = method;
        fill.RaycastTarget = false;
        track.GetComponent<Image>().RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Unlike Box, this anchors to the parent's top left corner whatever the alignment. A zero
    /// position with the parent's own size covers the parent, which lets MiddleCenter centre a
    /// caption.
    /// </summary>
    static Text Label(GameObject parent, string name, string value, float size, Color color, Vector2 position, Vector2 box, TextAlignment alignment)
    {
        var holder = new GameObject(name, parent.Transform);
        var text = holder.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        var rect = text.RectTransform;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = box;
        return text;
    }
}
