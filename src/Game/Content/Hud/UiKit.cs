using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Small builders for the HUD: laid-out boxes, panels, texts and buttons in canvas units (y up).</summary>
internal static class UiKit
{
    /// <summary>Stretches over the whole parent.</summary>
    public static readonly Box Stretch = new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>Where a box sits in its parent: anchors, pivot, position from the anchor and size.</summary>
    public readonly record struct Box(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
    {
        /// <summary>A box of <paramref name="size"/> pinned at one point of the parent (its anchor and its own pivot), moved by <paramref name="position"/>.</summary>
        public static Box At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, anchor, position, size);
    }

    /// <summary>An empty laid-out object.</summary>
    public static GameObject Node(Transform parent, string name, Box box)
    {
        var node = new GameObject(name, parent);
        node.AddComponent(new RectTransform
        {
            AnchorMin = box.AnchorMin, AnchorMax = box.AnchorMax, Pivot = box.Pivot,
            AnchoredPosition = box.Position, SizeDelta = box.Size,
        });
        return node;
    }

    /// <summary>A coloured box; it lets the pointer through unless <paramref name="blocks"/>.</summary>
    public static Image Panel(Transform parent, string name, Box box, Color color, bool blocks = false) =>
        Node(parent, name, box).AddComponent(new Image { Color = color, RaycastTarget = blocks });

    /// <summary>A text in its box.</summary>
    public static Text Label(Transform parent, string name, Box box, string value, float size, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = true, float outline = 0)
    {
        return Node(parent, name, box).AddComponent(new Text
        {
            Value = value, FontSize = size, Color = color, Alignment = alignment, Bold = bold,
            OutlineWidth = outline, OutlineColor = CampPalette.Charcoal,
        });
    }

    /// <summary>A button: a coloured box that catches the pointer, with a caption.</summary>
    public static Button Button(Transform parent, string name, Box box, string caption, Color color, Color captionColor, float captionSize = 26)
    {
        var face = Panel(parent, name, box, color, blocks: true);
        Label(face.Transform, "Caption", Stretch, caption, captionSize, captionColor);
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Two framed buttons with white captions side by side at the bottom of <paramref name="card"/>, walked by keys and
    /// pad through a <see cref="MenuNavigation"/> on <paramref name="menu"/>; the left one takes the focus first.
    /// </summary>
    public static (Button Left, Button Right) ButtonPair(Transform card, GameObject menu, (string Name, string Caption, Color Color) left,
        (string Name, string Caption, Color Color) right, Vector2 size, float captionSize)
    {
        var bottom = new Vector2(0.5f, 0);
        float x = size.X / 2 + 8;
        var first = Button(card, left.Name, Box.At(bottom, new Vector2(-x, 26), size), left.Caption, left.Color, Color.White, captionSize);
        var second = Button(card, right.Name, Box.At(bottom, new Vector2(x, 26), size), right.Caption, right.Color, Color.White, captionSize);
        // Enter, Space or the pad's A press the one in focus, as in the pause menu
        FocusFrame(first, CampPalette.Charcoal);
        FocusFrame(second, CampPalette.Charcoal);
        menu.AddComponent(new MenuNavigation { Buttons = [first, second] });
        return (first, second);
    }

    /// <summary>A button that is its icon: the image shows <paramref name="sprite"/> and catches the pointer.</summary>
    public static Button IconButton(Transform parent, string name, Box box, string sprite)
    {
        var face = Node(parent, name, box).AddComponent(new Image { Color = Color.White, Sprite = sprite, PreserveAspect = true });
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Gives <paramref name="button"/> a frame just outside its edges, shown while the keyboard or gamepad has it in
    /// focus.
    /// </summary>
    public static void FocusFrame(Button button, Color color, float thickness = 4, float gap = 6)
    {
        float reach = gap + thickness;
        var frame = Node(button.Transform, "Focus", new Box(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(2 * reach)));
        var f = frame.Transform;
        Panel(f, "Top", new Box(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, thickness)), color);
        Panel(f, "Bottom", new Box(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, thickness)), color);
        Panel(f, "Left", new Box(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(thickness, 0)), color);
        Panel(f, "Right", new Box(new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(thickness, 0)), color);
        frame.SetActive(false);
        button.SelectionMark = frame;
    }

    /// <summary>A screen's object over the whole canvas, and its first child, the panel the screen shows and hides.</summary>
    /// <remarks>The caller fills the panel, then adds the screen component to the returned object.</remarks>
    public static GameObject ScreenRoot(Transform canvas, string name, out Transform panel)
    {
        var root = Node(canvas, name, Stretch);
        panel = Node(root.Transform, "Panel", Stretch).Transform;
        return root;
    }
}
