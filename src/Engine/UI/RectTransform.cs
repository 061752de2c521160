using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// The layout box of a UI object inside its parent's box (the parent's RectTransform, or the whole canvas).
/// Layout values are in canvas units with y up: AnchorMin (0,0) is the parent's bottom-left corner and (1,1) its
/// top-right; Pivot (0,0) is this box's bottom-left. The object's local scale scales the box about its pivot.
/// <see cref="GetScreenRect"/> gives the result in screen pixels with the origin at the top-left and y down.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent box.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent box.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this box that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pivot position relative to the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors, in canvas units (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The box's width and height in layout units, anchors and parents resolved.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve(out _, out var size, out _, out _);
            return size;
        }
    }

    /// <summary>The box on screen in pixels: top-left corner (y down) and size.</summary>
    public Rect GetScreenRect()
    {
        Resolve(out var min, out var size, out var origin, out var scale);
        var screenMin = origin + min * scale;
        var screenSize = size * scale;
        return new Rect(screenMin.X, Screen.Height - screenMin.Y - screenSize.Y, screenSize.X, screenSize.Y);
    }

    /// <summary>
    /// How the box is turned on screen: maps points of <see cref="GetScreenRect"/> (pixels, y down) to where they are
    /// drawn. Each box of the chain up to the canvas turns its part of the tree about its own pivot by its object's
    /// rotation about the screen's forward axis (anticlockwise for a positive angle, as the layout's y is up).
    /// Identity when nothing turns.
    /// </summary>
    public Matrix3x2 GetScreenTurn()
    {
        var turn = Matrix3x2.Identity;
        for (var node = Transform; node != null; node = node.Parent)
        {
            var box = node.GameObject.GetComponent<RectTransform>();
            if (box == null || node.GameObject.GetComponent<Canvas>() != null) break;
            // the on-screen angle of the box's up axis; y down on screen turns it the other way round
            var up = Vector3.Transform(Vector3.UnitY, node.LocalRotation);
            float angle = MathF.Atan2(up.X, up.Y);
            if (MathF.Abs(angle) < 1e-6f) continue;
            var rect = box.GetScreenRect();
            var pivot = new Vector2(rect.X + box.Pivot.X * rect.Width, rect.Y + (1f - box.Pivot.Y) * rect.Height);
            turn *= Matrix3x2.CreateRotation(angle, pivot);
        }
        return turn;
    }

    /// <summary>
    /// This box in its own layout space (min, size), and the map from that space to y-up screen pixels
    /// (screen = origin + point * scale, per axis).
    /// </summary>
    internal void Resolve(out Vector2 min, out Vector2 size, out Vector2 origin, out Vector2 scale)
    {
        if (GameObject.GetComponent<Canvas>() is { } own)
        {
            ResolveCanvas(own, out min, out size, out origin, out scale);
            return;
        }
        ResolveParent(out var parentMin, out var parentSize, out var parentOrigin, out var parentScale);
        var anchorLow = parentMin + AnchorMin * parentSize;
        var anchorHigh = parentMin + AnchorMax * parentSize;
        size = anchorHigh - anchorLow + SizeDelta;
        var pivot = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        min = pivot - size * Pivot;
        var localScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        origin = parentOrigin + pivot * parentScale * (Vector2.One - localScale);
        scale = parentScale * localScale;
    }

    void ResolveParent(out Vector2 min, out Vector2 size, out Vector2 origin, out Vector2 scale)
    {
        var parent = Transform.Parent?.GameObject;
        if (parent?.GetComponent<RectTransform>() is { } parentRect)
        {
            parentRect.Resolve(out min, out size, out origin, out scale);
            return;
        }
        if (parent?.GetComponent<Canvas>() is { } canvas)
        {
            ResolveCanvas(canvas, out min, out size, out origin, out scale);
            return;
        }
        // outside any canvas: lay out over the bare screen
        min = Vector2.Zero;
        size = new Vector2(Screen.Width, Screen.Height);
        origin = Vector2.Zero;
        scale = Vector2.One;
    }

    static void ResolveCanvas(Canvas canvas, out Vector2 min, out Vector2 size, out Vector2 origin, out Vector2 scale)
    {
        min = Vector2.Zero;
        size = canvas.Size;
        origin = Vector2.Zero;
        scale = new Vector2(canvas.ScaleFactor);
    }
}
