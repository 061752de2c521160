/*
 * Checks how an Image limits its fill amount, cuts its screen box for linear fills, works out
 * start angle and sweep for radial fills, and comes with a RectTransform. The clamping and radial
 * tests use a bare Image, while the others build a scene in an EngineFixture, since a screen rect
 * needs a canvas above the image.
 */
namespace CampKeeper.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// NaN gets its own row because a plain Math.Clamp would let it through; here it has to end as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, ((IFillTarget)image).FillAmount);
    }

    /// <summary>
    /// A quarter of the 200 x 40 box is 50 wide or 10 tall. From the right it starts at 200 - 50 =
    /// 150, and from the bottom at 40 - 10 = 30, as screen y runs down.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 50f, 40f)]   // from the left
    [InlineData(FillMethod.Horizontal, 1, 150f, 0f, 50f, 40f)] // from the right
    [InlineData(FillMethod.Vertical, 0, 0f, 30f, 200f, 10f)]   // from the bottom
    [InlineData(FillMethod.Vertical, 1, 0f, 0f, 200f, 10f)]    // from the top
    [InlineData(FillMethod.Radial360, 0, 0f, 0f, 200f, 40f)]   // a pie covers the whole box
    public void Linear_fills_cut_the_box_from_their_origin(FillMethod method, int origin, float x, float y, float width, float height)
    {
        Image image = null!;
        using var engine = new EngineFixture(scene =>
        {
            var canvas = scene.Create("canvas").AddComponent<Canvas>();
            var go = new GameObject("bar", canvas.Transform);
            go.AddComponent(new RectTransform { AnchorMin = new(0f, 1f), AnchorMax = new(0f, 1f), Pivot = new(0f, 1f), SizeDelta = new(200f, 40f) });
            image = go.AddComponent(new Image { ImageType = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = 0.25f });
        });

        Assert.Equal(new Rect(x, y, width, height), image.GetFilledScreenRect());
    }

    /// <summary>
    /// The sweep is 360 times the fill, negated when anticlockwise. Start angles run clockwise from
    /// the right: 90 is the bottom, 180 the left, 270 the top.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, 90f, 90f)]     // from the bottom, clockwise
    [InlineData(2, true, 0.5f, 270f, 180f)]    // from the top
    [InlineData(3, false, 1f, 180f, -360f)]    // from the left, anticlockwise
    public void Radial_fills_start_at_their_origin_and_sweep_their_share_of_a_turn(int origin, bool clockwise, float fill, float start, float sweep)
    {
        var image = new Image { FillMethod = FillMethod.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = fill };
        Assert.Equal((start, sweep), (image.RadialStartAngle, image.RadialSweep));
    }

    [Fact]
    public void An_image_brings_its_own_layout_box()
    {
        using var engine = new EngineFixture(scene => scene.Create("icon").AddComponent<Image>());
        var icon = engine.Scene.FindRoot("icon")!;
        Assert.NotNull(icon.GetComponent<RectTransform>());
        Assert.Same(icon.GetComponent<RectTransform>(), icon.GetRequiredComponent<Image>().RectTransform);
    }
}
