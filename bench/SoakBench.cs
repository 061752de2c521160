using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// The real camp played headless for D in-game days (won or lost, see <see cref="CampDriver"/>; with "won" every wave
/// is won, so the camp reaches day D), with the managed heap after a full collection and the process's working set
/// sampled every tenth day, and every error line counted. Samples are taken in the last half second before the next
/// wave comes, when the bodies of the last one have sunk away, so each shows what the camp keeps between days.
/// </summary>
static class SoakBench
{
    const long MaxFramesPerDay = 60 * 60 * 10;

    public static int Run(string[] args)
    {
        int days = args.Length > 0 ? int.Parse(args[0]) : 100;
        bool won = args.Length > 1 && args[1] == "won";
        // past the tutorial, whose bites spare the survivor: days are lost as well as won
        using var host = PastTutorialCamp.Create(cheats: true);
        var errors = new List<string>();
        Log.Sink.Written += (level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        };
        var driver = new CampDriver(host, won);
        var heap = new List<double>();
        var workingSet = new List<double>();
        int sampledAt = -1;
        while ((driver.Days < days || sampledAt < days - days % 10) && driver.Frames < MaxFramesPerDay * days)
        {
            driver.Step();
            if (driver.Days % 10 != 0 || driver.Days == sampledAt || !CampDriver.WaveImminent) continue;
            sampledAt = driver.Days;
            heap.Add(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0);
            workingSet.Add(Environment.WorkingSet / 1048576.0);
        }

        Console.WriteLine($"soak.days: {driver.Days}");
        Console.WriteLine($"soak.won: {driver.Won}");
        Console.WriteLine($"soak.lost: {driver.Lost}");
        Console.WriteLine($"soak.day_reached: {driver.DayReached}");
        Console.WriteLine($"soak.frames: {driver.Frames}");
        BenchEngine.Print("soak.game.hours", driver.Frames / 60.0 / 3600.0);
        Console.WriteLine($"soak.heap.mb (every 10 days): {string.Join(" ", heap.Select(Format))}");
        Console.WriteLine($"soak.working_set.mb (every 10 days): {string.Join(" ", workingSet.Select(Format))}");
        Console.WriteLine($"soak.errors: {errors.Count}");
        foreach (var error in errors.Take(5)) Console.WriteLine($"  {error}");
        return 0;
    }

    static string Format(double value) => value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
