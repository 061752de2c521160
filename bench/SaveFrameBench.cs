using System.Diagnostics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// What a save costs a frame: the real camp past its tutorial, every wave won, played for M game minutes at whole
/// frames of 1/60 s on the real disk of the temporary folder, so its saves come as in play (every minute, at every
/// won wave and at every next day). Prints the slowest frame with a save in it and the slowest without, and the save
/// on its own.
/// </summary>
static class SaveFrameBench
{
    public static int Run(string[] args)
    {
        int minutes = args.Length > 0 ? int.Parse(args[0]) : 10;
        var disk = new CountingDisk();
        using var host = PastTutorialCamp.Create(cheats: true, files: disk);
        var driver = new CampDriver(host, winsEveryWave: true);
        BenchEngine.WarmUp(driver.Step);

        var withSave = new List<double>();
        var without = new List<double>();
        for (int frame = 0; frame < minutes * 3600; frame++)
        {
            int writes = disk.Writes;
            long start = Stopwatch.GetTimestamp();
            driver.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            (disk.Writes > writes ? withSave : without).Add(ms);
        }

        var alone = new List<double>();
        for (int i = 0; i < 50; i++)
        {
            Bootstrap.Current.GameData.trash.Ammount += 1;
            long start = Stopwatch.GetTimestamp();
            Bootstrap.Current.SaveGame();
            alone.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        BenchEngine.Print("save.frames", withSave.Count + without.Count);
        BenchEngine.Print("save.frames.with.save", withSave.Count);
        BenchEngine.Print("save.days.reached", driver.DayReached);
        BenchEngine.Print("save.frame.ms.median", Median(without));
        BenchEngine.Print("save.frame.ms.slowest.without.save", without.Max());
        BenchEngine.Print("save.frame.ms.median.with.save", Median(withSave));
        BenchEngine.Print("save.frame.ms.slowest.with.save", withSave.DefaultIfEmpty(0).Max());
        BenchEngine.Print("save.alone.ms.median", Median(alone));
        BenchEngine.Print("save.alone.ms.slowest", alone.Max());
        BenchEngine.Print("save.bytes", new FileInfo(host.Store.FilePath).Length);
        BenchEngine.PrintLoad();
        return 0;
    }

    static double Median(List<double> values) => values.Count == 0 ? 0 : values.Order().ElementAt(values.Count / 2);

    /// <summary>The real disk, counting the files written.</summary>
    sealed class CountingDisk : IFileSystem
    {
        readonly DiskFileSystem disk = DiskFileSystem.Instance;

        public int Writes { get; private set; }

        public bool FileExists(string path) => disk.FileExists(path);

        public bool DirectoryExists(string path) => disk.DirectoryExists(path);

        public byte[] ReadFile(string path, long maxBytes) => disk.ReadFile(path, maxBytes);

        public void WriteFile(string path, ReadOnlySpan<byte> content)
        {
            Writes++;
            disk.WriteFile(path, content);
        }

        public Stream OpenAppend(string path) => disk.OpenAppend(path);

        public void Move(string source, string target) => disk.Move(source, target);

        public void Delete(string path) => disk.Delete(path);

        public void CreateDirectory(string path) => disk.CreateDirectory(path);
    }
}
