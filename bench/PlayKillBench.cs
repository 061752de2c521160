using System.Collections.Concurrent;
using System.Diagnostics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// The store's crash trial over a played camp: a child plays the real camp past its tutorial (every wave won, at four
/// times the speed of play) from a day-7 save and is killed (SIGKILL) at a random moment, N times, three children at a
/// time. After every kill the store must open without a word and hold every day the child had won more than a second
/// before the kill. Prints the counts and exits with 1 on any other outcome.
/// </summary>
internal static class PlayKillBench
{
    const int StartDay = 7;
    const int AtOnce = 3;
    const double Grace = 1;
    const double LongestRunSeconds = 10;
    const float FrameTime = 1f / 60f;
    const double Speed = 4;

    /// <summary>Runs the trials: <c>play-kill [kills]</c>.</summary>
    public static int Run(string[] args)
    {
        int kills = args.Length > 0 ? int.Parse(args[0]) : 300;
        string start = BenchEngine.NewFolder();
        Directory.CreateDirectory(start);
        // the day-7 save every trial starts from: played to it, and killed there too
        PlayUntilKilled(start, killAfter: null);
        int warmUp = Inspect(start).Held;
        var failures = new ConcurrentBag<string>();
        int clean = 0, dayInLastSecond = 0, wonInRuns = 0;
        Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, run =>
        {
            var random = new Random(run);
            string folder = BenchEngine.NewFolder();
            Directory.CreateDirectory(folder);
            foreach (string file in Directory.GetFiles(start, "prefs.json*")) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            var (reached, killedAt) = PlayUntilKilled(folder, random.NextDouble() * LongestRunSeconds);
            var (held, problem) = Inspect(folder);
            int due = reached.Where(day => day.At <= killedAt - Grace).Select(day => day.Won).DefaultIfEmpty(warmUp).Max();
            int last = reached.Select(day => day.Won).DefaultIfEmpty(warmUp).Max();
            Interlocked.Add(ref wonInRuns, last - warmUp);
            if (problem != null || held < due) failures.Add($"run {run}: won {due} a second before the kill ({last} at it), the store holds {held}{(problem == null ? "" : $" ({problem})")}");
            else
            {
                Interlocked.Increment(ref clean);
                if (held < last) Interlocked.Increment(ref dayInLastSecond);
            }
            try { Directory.Delete(folder, true); } catch (IOException) { }
        });

        BenchEngine.Print("play.kill.runs", kills);
        BenchEngine.Print("play.kill.start.day", warmUp);
        BenchEngine.Print("play.kill.days.won.in.runs", wonInRuns);
        BenchEngine.Print("play.kill.clean", clean);
        BenchEngine.Print("play.kill.day.won.in.its.last.second.not.held", dayInLastSecond);
        BenchEngine.Print("play.kill.bad", failures.Count);
        foreach (string failure in failures) Console.WriteLine(failure);
        BenchEngine.PrintLoad();
        return failures.IsEmpty ? 0 : 1;
    }

    /// <summary>The child: <c>play-writer DIR</c> plays the camp on DIR, saying "won N" each time the days won rise.</summary>
    public static int Play(string[] args)
    {
        using var host = PastTutorialCamp.Create(cheats: true, workerThreads: 2, dataFolder: args[0]);
        var driver = new CampDriver(host, winsEveryWave: true);
        int reported = -1;
        var clock = Stopwatch.StartNew();
        for (long frame = 0; ; frame++)
        {
            driver.Step();
            var game = Bootstrap.Current.GameData;
            int won = game.waveCompleted + (game.waveTimerState == WaveTimerState.Completed ? 1 : 0);
            if (won != reported)
            {
                reported = won;
                Console.Out.WriteLine($"won {won}");
                Console.Out.Flush();
            }
            double due = frame * FrameTime / Speed;
            if (clock.Elapsed.TotalSeconds < due) Thread.Sleep(TimeSpan.FromSeconds(due - clock.Elapsed.TotalSeconds));
        }
    }

    /// <summary>
    /// Starts the child on <paramref name="folder"/> and kills it <paramref name="killAfter"/> seconds after its first
    /// report, or, with none, once it has won <see cref="StartDay"/> days. Returns every report with the second it came
    /// (counted from the first) and the second of the kill.
    /// </summary>
    static (List<(int Won, double At)> Reached, double KilledAt) PlayUntilKilled(string folder, double? killAfter)
    {
        using var child = BenchEngine.StartChild("play-writer", folder);
        var reached = new List<(int Won, double At)>();
        var clock = new Stopwatch();
        var first = new ManualResetEventSlim();
        var startDay = new ManualResetEventSlim();
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith("won ") != true) return;
            clock.Start();
            int won = int.Parse(line.Data[4..]);
            lock (reached) reached.Add((won, clock.Elapsed.TotalSeconds));
            first.Set();
            if (won >= StartDay) startDay.Set();
        };
        child.BeginOutputReadLine();
        if (killAfter is double seconds)
        {
            first.Wait(TimeSpan.FromSeconds(60));
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }
        else startDay.Wait(TimeSpan.FromMinutes(5));
        double killedAt = clock.Elapsed.TotalSeconds;
        child.Kill();
        child.WaitForExit();
        lock (reached) return (reached.ToList(), killedAt);
    }

    /// <summary>The days won the store holds as the next start opens it, or the problem it reported; its backup must read too.</summary>
    static (int Held, string? Problem) Inspect(string folder)
    {
        var (store, said) = BenchEngine.OpenStore(folder);
        var (backup, saidOfBackup) = BenchEngine.OpenStore(folder, "prefs.json.bak");
        if (said.Concat(saidOfBackup).FirstOrDefault() is string problem) return (-1, problem);
        try
        {
            JsonRecords.Deserialize<PlayerData>(backup.GetString(PlayerDataInstaller.saveKey, "null"));
            var stored = JsonRecords.Deserialize<PlayerData>(store.GetString(PlayerDataInstaller.saveKey, "null"));
            return (Math.Max(Won(stored?.save), Won(stored?.lastWaveSave)), null);
        }
        catch (System.Text.Json.JsonException e)
        {
            return (-1, e.Message);
        }
    }

    static int Won(SerializableGame? save) =>
        save == null ? 0 : save.waveCompleted + (save.waveTimerActive == WaveTimerState.Completed ? 1 : 0);
}
