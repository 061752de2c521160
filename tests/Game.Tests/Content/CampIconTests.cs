/*
 * Checks the drawn app icon at several sizes by sampling single pixels at places given as
 * fractions of the size, so the same spots are tested whatever the resolution.
 */
namespace CampKeeper.Game.Tests.Content;

public class CampIconTests
{
    /// <summary>
    /// The icon is rows of four bytes per pixel, R, G, B, A. At size 16 the pixel x 1, y 2 starts
    /// at byte 132.
    /// </summary>
    static (byte R, byte G, byte B, byte A) Pixel(byte[] icon, int size, int x, int y)
    {
        int i = ((y * size) + x) * 4;
        return (icon[i], icon[i + 1], icon[i + 2], icon[i + 3]);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(512)]
    public void The_tile_is_opaque_with_rounded_clear_corners_and_the_tent_in_its_middle(int size)
    {
        byte[] icon = CampIcon.Draw(size);

        Assert.Equal(size * size * 4, icon.Length);
        Assert.Equal(0, Pixel(icon, size, 0, 0).A);
        Assert.Equal(0, Pixel(icon, size, size - 1, size - 1).A);
        // The middle of the top edge must be solid, so only the corners are cut away.
        Assert.Equal(255, Pixel(icon, size, size / 2, 1).A);
        // left of the door, the tent's warm canvas: far redder than the night sky round it
        var canvas = Pixel(icon, size, size * 3 / 10, size * 7 / 10);
        Assert.True(canvas.R > canvas.B + 60, $"at {size} px the tent reads as {canvas}");
        var sky = Pixel(icon, size, size / 10, size / 4);
        Assert.True(sky.B > sky.R, $"at {size} px the sky reads as {sky}");
    }
}
