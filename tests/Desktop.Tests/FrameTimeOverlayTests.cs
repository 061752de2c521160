/*
 * Checks that the frame time overlay's switch is kept in the prefs store, by building another
 * overlay over a new store on the same folder after each toggle.
 */
using CampKeeper.Desktop.Debug;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Tests;

public sealed class FrameTimeOverlayTests : IDisposable
{
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that was never created throws an IOException too, so that case passes
        // quietly.
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }

    [Fact]
    public void The_overlay_starts_hidden_and_its_switch_outlives_the_run()
    {
        var first = new FrameTimeOverlay(new PrefsStore(dataFolder));
        Assert.False(first.Shown);

        first.Toggle();
        Assert.True(first.Shown);
        Assert.True(new FrameTimeOverlay(new PrefsStore(dataFolder)).Shown);

        first.Toggle();
        Assert.False(new FrameTimeOverlay(new PrefsStore(dataFolder)).Shown);
    }
}
