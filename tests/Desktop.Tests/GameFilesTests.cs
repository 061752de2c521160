/*
 * Lays out a Mac bundle and a plain package in a temporary folder and checks which folder
 * GameFiles.Find picks for each, with the platform passed in as a flag so that both cases run on
 * any system.
 */
using CampKeeper.Desktop.Hosting;

namespace CampKeeper.Desktop.Tests;

public sealed class GameFilesTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_Mac_bundles_executables_read_the_bundles_Resources_and_every_other_reads_its_own_folder(bool onMac, bool fromResources)
    {
        string contents = Path.Combine(root, "CampKeeper.app", "Contents");
        string executable = Directory.CreateDirectory(Path.Combine(contents, "MacOS", "arm64")).FullName;
        // CreateDirectory makes the whole chain and returns its last folder, assets, so Parent is
        // Resources.
        string resources = Directory.CreateDirectory(Path.Combine(contents, "Resources", "assets")).Parent!.FullName;

        Assert.Equal(fromResources ? resources : executable, GameFiles.Find(executable, onMac));
        // a plain folder beside the executable, as in the Linux and Windows packages
        string plain = Directory.CreateDirectory(Path.Combine(root, "campkeeper", "assets")).Parent!.FullName;
        Assert.Equal(plain, GameFiles.Find(plain, onMac));
    }
}
