/*
 * Checks how a RectTransform turns anchors, pivot, position, size, scale and rotation into a
 * screen rect under a Canvas. Inputs are in canvas units with y up, while results are in pixels
 * from the top left with y down, so most expected values include a flip. AddBox and CanvasScene
 * build the hierarchy, and each test reads the layout straight after setting it, without stepping
 * the engine. The canvas scale is 1 on a 1280 x 720 screen, which lets units and pixels match in
 * all but the scale tests.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Position and size are relative to the anchors: when the anchors differ on an axis, size is
    /// added to the span between them, so it may be negative.
    /// </summary>
    static RectTransform AddBox(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject("box", parent);
        return go.AddComponent(new RectTransform
        {
            AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, SizeDelta = size,
        });
    }

    /// <summary>
    /// The caller owns the returned engine and has to dispose it.
    /// </summary>
    static (EngineFixture engine, Canvas canvas) CanvasScene()
    {
        Canvas canvas = null!;
        var engine = new EngineFixture(scene => canvas = scene.Create("canvas").AddComponent<Canvas>());
        return (engine, canvas);
    }

    /// <summary>
    /// In the stretched row the width is 1280 - 40 = 1240, centred on 640, so x is 20. The bottom
    /// edge sits 20 above 720 and the box is 60 tall, so y is 640.
    /// </summary>
    [Theory]
    // anchors, pivot, anchored position, size -> screen rect (top-left origin, y down) on a 1280 x 720 screen
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 10f, 20f, 100f, 50f)]           // top-left corner
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 1170f, 660f, 100f, 50f)]        // bottom-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)] // centred
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 200f, 100f, 640f, 260f, 200f, 100f)]   // pivot at its bottom-left
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 20f, -40f, 60f, 20f, 640f, 1240f, 60f)]          // stretched along the bottom
    public void Anchors_pivot_and_position_place_the_box(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float width, float height)
    {
        var (engine, canvas) = CanvasScene();
        using var _ = engine;
        var box = AddBox(canvas.Transform, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));

        Assert.Equal(new Rect(x, y, width, height), box.GetScreenRect());
    }

    [Fact]
    public void Stretched_offsets_inset_the_edges_and_nested_boxes_lay_out_inside_their_parent()
    {
        var (engine, canvas) = CanvasScene();
        using var _ = engine;
        var panel = AddBox(canvas.Transform, new(0f, 1f), new(0f, 1f), new(0f, 1f), new(100f, -100f), new(400f, 200f));
        var fill = AddBox(panel.Transform, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // OffsetMin moves the lower left corner and OffsetMax the upper right, both with y up. The
        // panel covers x 100 to 500 and y 100 to 300, so the fill runs from 110 to 470 across and
        // from 140 to 280 down.
        fill.OffsetMin = new Vector2(10f, 20f);
        fill.OffsetMax = new Vector2(-30f, -40f);
        // The badge is centred on the panel's bottom right corner at (500, 300), so half of its 40
        // pixels lie on either side.
        var badge = AddBox(panel.Transform, new(1f, 0f), new(1f, 0f), new(0.5f, 0.5f), Vector2.Zero, new(40f, 40f));

        Assert.Equal(new Rect(100f, 100f, 400f, 200f), panel.GetScreenRect());
        Assert.Equal(new Rect(110f, 140f, 360f, 140f), fill.GetScreenRect());
        Assert.Equal(new Rect(480f, 280f, 40f, 40f), badge.GetScreenRect());
        // Reading both offsets back shows that setting OffsetMax left OffsetMin as it was.
        Assert.Equal(new Vector2(10f, 20f), fill.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), fill.OffsetMax);
    }

    [Fact]
    public void Pulling_the_upper_right_offset_in_shrinks_a_bar_from_its_right_edge()
    {
        var (engine, canvas) = CanvasScene();
        using var _ = engine;
        var bar = AddBox(canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(300f, 20f));
        var before = bar.GetScreenRect();

        // The bar runs from x 490 to 790 and has to end up from 490 to 670. Its pivot is in the
        // middle, so the setter must shift the position 60 to the left as well as cut the width by
        // 120; changing the size alone would move both edges.
        bar.OffsetMax = new Vector2(bar.OffsetMax.X - 120f, bar.OffsetMax.Y);

        var after = bar.GetScreenRect();
        Assert.Equal(before.X, after.X, 1e-3f);
        Assert.Equal(before.Width - 120f, after.Width, 1e-3f);
        Assert.Equal(before.Y, after.Y, 1e-3f);
    }

    /// <summary>
    /// On 1280 x 1440 the width asks for a scale of 1 and the height for 2. The match factor blends
    /// them as powers, so 0.5 gives the square root of 2, not the average 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1280, 1440, 0f, 1f)]
    [InlineData(1280, 1440, 1f, 2f)]
    [InlineData(1280, 1440, 0.5f, 1.41421f)]
    public void Canvas_scale_follows_the_screen_by_the_match_factor(int width, int height, float match, float expected)
    {
        var (engine, canvas) = CanvasScene();
        using var _ = engine;
        // The screen size and match factor change after the canvas exists, so the scale has to
        // follow their current values, not those at creation.
        Screen.Width = width;
        Screen.Height = height;
        canvas.MatchWidthOrHeight = match;
        var corner = AddBox(canvas.Transform, new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-10f, 10f), new(100f, 50f));

        Assert.Equal(expected, canvas.ScaleFactor, 1e-4f);
        var rect = corner.GetScreenRect();
        // The scale applies to the margin as well as the size: on 2560 x 1440 the 10 unit margin
        // is 20 pixels and the box is 200 wide.
        Assert.Equal(width - 10f * expected, rect.XMax, 1e-2f);
        Assert.Equal(height - 10f * expected, rect.YMax, 1e-2f);
        Assert.Equal(100f * expected, rect.Width, 1e-2f);
    }

    [Fact]
    public void Local_scale_grows_the_box_and_its_children_about_the_pivot()
    {
        var (engine, canvas) = CanvasScene();
        using var _ = engine;
        var panel = AddBox(canvas.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200f, 100f));
        var child = AddBox(panel.Transform, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(20f, 10f));
        // The panel grows from 200 x 100 to 400 x 200 around (640, 360), so its top right corner
        // lands on (840, 260). The child hangs from that corner and doubles to 40 x 20, which puts
        // its left edge at 800.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.Equal(new Rect(440f, 260f, 400f, 200f), panel.GetScreenRect());
        Assert.Equal(new Rect(800f, 260f, 40f, 20f), child.GetScreenRect());
    }

    [Fact]
    public void A_turned_box_turns_itself_and_its_children_about_its_pivot_as_drawn_and_as_hit()
    {
        var (engine, canvas) = CanvasScene();
        using var _ = engine;
        var centre = new Vector2(0.5f);
        var parent = AddBox(canvas.Transform, centre, centre, centre, Vector2.Zero, new(200, 100));
        var child = AddBox(parent.Transform, centre, centre, centre, new(150, 0), new(20, 20));
        child.GameObject.AddComponent<Image>();
        // Turning goes through floating-point sines and cosines, so points are compared with a
        // tolerance.
        var near = new Vector2Comparer(1e-3f);

        parent.Transform.LocalRotation = Rotations.Euler(0, 0, 90);

        // a quarter turn anticlockwise about the centre (640, 360): right goes up, up goes left
        Assert.Equal(new Vector2(590, 260), Vector2.Transform(new Vector2(740, 310), parent.GetScreenTurn()), near);
        // GetScreenTurn takes a point of the unturned layout to where it is drawn. The child's
        // centre lies 150 right of the parent's, so it ends up 150 above it.
        Assert.Equal(new Vector2(640, 210), Vector2.Transform(new Vector2(790, 360), child.GetScreenTurn()), near);
        // Only the child has an Image, so a hit has to come from its turned place, and the spot it
        // left must be empty.
        Assert.NotNull(UIInput.HitTest(new Vector2(640, 210)));
        Assert.Null(UIInput.HitTest(new Vector2(790, 360)));
        child.Transform.LocalRotation = Rotations.Euler(0, 0, 180);
        // half a turn about its own centre first: 10 above it goes 10 below, then the parent turns that
        Assert.Equal(new Vector2(650, 210), Vector2.Transform(new Vector2(790, 350), child.GetScreenTurn()), near);
    }
}
