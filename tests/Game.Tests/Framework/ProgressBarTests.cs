/*
 * Checks how a progress value reaches the screen through rect bars, which resize their image, and
 * through fill bars, which set a fill amount. Bar builds a 200 x 40 frame with a stretched fill
 * image, and the rect tests then call SetProgress and read the image's size back. The scene is
 * built in the callback given to Load, so the bar variables hold null until Load has run.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Framework;

public class ProgressBarTests
{
    /// <summary>A 200 x 40 bar stretched over its frame, as bars are authored.</summary>
    static RectProgressBar Bar(Scene scene, ProgressBarOrientation orientation, bool inverted, Vector2 offsetMax = default)
    {
        var canvas = scene.Create("canvas").AddComponent<Canvas>().GameObject;
        var frame = new GameObject("frame", canvas.Transform);
        frame.AddComponent(new RectTransform { SizeDelta = new Vector2(200, 40) });
        var fill = new GameObject("fill", frame.Transform);
        // Anchors at zero and one with no size delta make the fill take its frame's 200 x 40, so
        // the expected sizes below follow from the frame.
        fill.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        fill.GetRequiredComponent<RectTransform>().OffsetMax = offsetMax;
        var image = fill.AddComponent<Image>();
        return frame.AddComponent(new RectProgressBar { ProgressBarImage = image, Orientation = orientation, Inverted = inverted });
    }

    /// <summary>
    /// Without inversion the size left is (1 - progress) times the authored size: 0.25 of 200
    /// leaves 150. With inversion it is progress times the size, so 0.25 leaves 50. Progress 7
    /// counts as 1 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData(ProgressBarOrientation.LeftRight, false, 0f, 200f, 40f)]
    [InlineData(ProgressBarOrientation.LeftRight, false, 1f, 0f, 40f)]
    [InlineData(ProgressBarOrientation.LeftRight, false, 0.25f, 150f, 40f)]
    [InlineData(ProgressBarOrientation.LeftRight, false, 7f, 0f, 40f)]
    [InlineData(ProgressBarOrientation.LeftRight, false, -3f, 200f, 40f)]
    [InlineData(ProgressBarOrientation.LeftRight, true, 0f, 0f, 40f)]
    [InlineData(ProgressBarOrientation.LeftRight, true, 0.25f, 50f, 40f)]
    [InlineData(ProgressBarOrientation.UpDown, false, 0.5f, 200f, 20f)]
    [InlineData(ProgressBarOrientation.DownUp, true, 0.25f, 200f, 10f)]
    [InlineData(ProgressBarOrientation.RightLeft, false, 1f, 200f, 0f)]
    public void The_moving_edge_comes_in_by_the_clamped_progress_times_the_authored_size(
        ProgressBarOrientation orientation, bool inverted, float progress, float width, float height)
    {
        RectProgressBar bar = null!;
        using var engine = new GameTestEngine().Load(scene => bar = Bar(scene, orientation, inverted));

        bar.SetProgress(progress);

        var size = bar.ProgressBarImage.RectTransform.Size;
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
        // SourceWidth is the authored extent along the axis that moves: 200 for LeftRight, and 40
        // for the other orientations, whose cases change the height.
        Assert.Equal(orientation == ProgressBarOrientation.LeftRight ? 200 : 40, bar.SourceWidth);
    }

    [Fact]
    public void The_edge_moves_from_where_it_was_authored()
    {
        RectProgressBar bar = null!;
        // An upper right offset of -20 authors the fill 180 wide, so half progress must give 90,
        // not half of the frame's 200.
        using var engine = new GameTestEngine().Load(scene =>
            bar = Bar(scene, ProgressBarOrientation.LeftRight, false, offsetMax: new Vector2(-20, 0)));

        bar.SetProgress(0);
        Assert.Equal(180, bar.ProgressBarImage.RectTransform.Size.X, 3);
        bar.SetProgress(0.5f);
        Assert.Equal(90, bar.ProgressBarImage.RectTransform.Size.X, 3);
    }

    [Fact]
    public void Fill_bars_pass_the_progress_to_their_image()
    {
        CircleProgressBar circle = null!;
        MaskProgressBar mask = null!;
        using var engine = new GameTestEngine().Load(scene =>
        {
            var go = scene.Create("bars");
            var image = go.AddComponent<Image>();
            circle = go.AddComponent(new CircleProgressBar { Image = image });
            mask = go.AddComponent(new MaskProgressBar { Image = new GameObject("mask", go.Transform).AddComponent<Image>() });
        });

        circle.SetProgress(0.3f);
        mask.SetProgress(0.6f);

        Assert.Equal(0.3f, circle.Image.FillAmount);
        // The test leaves the mask image's type unset, so Filled has to come from the bar.
        Assert.Equal(ImageType.Filled, mask.Image.ImageType);
        Assert.Equal(0.6f, mask.Image.FillAmount);
    }
}
