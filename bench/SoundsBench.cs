using System.Diagnostics;
using System.Globalization;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>Makes every game sound, prints how long that took and each sound's length, and writes them as .wav files to listen to.</summary>
internal static class SoundsBench
{
    public static int Run(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "campkeeper-sounds");
        Directory.CreateDirectory(folder);
        var invariant = CultureInfo.InvariantCulture;
        var watch = Stopwatch.StartNew();
        var clips = Enum.GetValues<SoundId>().Select(id => (id, clip: GameAudio.Clip(id))).ToList();
        Console.WriteLine(string.Create(invariant, $"sounds.make.ms: {watch.Elapsed.TotalMilliseconds:F0}"));
        foreach (var (id, clip) in clips)
        {
            File.WriteAllBytes(Path.Combine(folder, id + ".wav"), WavFile.Encode(clip));
            Console.WriteLine(string.Create(invariant, $"sound.{id}.seconds: {clip.Length:F2}"));
        }
        Console.WriteLine($"sounds.folder: {folder}");
        return 0;
    }
}
