using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>
/// A child process saves in a loop and is killed (SIGKILL) at a random moment, again and again on one data folder.
/// After every kill the store must open without a word and hold the last save the child reported complete, or the
/// one after it (complete, but killed before it could say so). Prints the counts and exits with 1 on any other outcome.
/// </summary>
internal static class StoreKillBench
{
    const string Key = "saveKey";

    /// <summary>Runs the trials: <c>store-kill [kills] [largest save in KB]</c>.</summary>
    public static int Run(string[] args)
    {
        int kills = args.Length > 0 ? int.Parse(args[0]) : 200;
        int largestKb = args.Length > 1 ? int.Parse(args[1]) : 2048;
        string folder = Path.Combine(Path.GetTempPath(), "campkeeper-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new Random(1);
        int clean = 0, heldLast = 0, heldNext = 0, midWrite = 0, saves = 0;
        var failures = new List<string>();
        try
        {
            for (int run = 0; run < kills; run++)
            {
                int acknowledged = KillDuringSaves(folder, random.Next(1, largestKb + 1), random.Next(0, 400), out bool killedMidWrite);
                if (killedMidWrite) midWrite++;
                var (held, problem) = Inspect(folder);
                if (problem == null && held == acknowledged) heldLast++;
                else if (problem == null && held == acknowledged + 1) heldNext++;
                else
                {
                    failures.Add($"run {run}: acknowledged {acknowledged}, store holds {held}{(problem == null ? "" : $" ({problem})")}");
                    continue;
                }
                clean++;
                saves = held;
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }

        BenchEngine.Print("store.kill.runs", kills);
        BenchEngine.Print("store.kill.saves.completed", saves);
        BenchEngine.Print("store.kill.killed.mid.write", midWrite);
        BenchEngine.Print("store.kill.clean", clean);
        BenchEngine.Print("store.kill.held.last", heldLast);
        BenchEngine.Print("store.kill.held.one.after", heldNext);
        BenchEngine.Print("store.kill.bad", failures.Count);
        foreach (string failure in failures) Console.WriteLine(failure);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>The child: <c>store-writer DIR KB</c> saves growing numbers until it is killed, saying "saved N" after each.</summary>
    public static int Write(string[] args)
    {
        string folder = args[0];
        int kilobytes = int.Parse(args[1]);
        // the game's own store on the folder; its lines stay off the console, which carries what the parent reads
        using var host = new EngineHost(new EngineOptions { DataFolder = folder, LogToConsole = false, WorkerThreads = 1 });
        var store = host.Store;
        int n = Number(store.GetString(Key, "0:"));
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            n++;
            store.SetString(Key, Save(n, kilobytes));
            Console.Out.WriteLine($"saved {n}");
            Console.Out.Flush();
        }
    }

    // the save's number, then filler whose length the number fixes, so a torn or mixed text shows
    static string Save(int n, int kilobytes) => $"{n}:{kilobytes}:" + new string((char)('a' + n % 26), kilobytes * 1024);

    static int Number(string save) => int.Parse(save[..save.IndexOf(':')]);

    static int KillDuringSaves(string folder, int kilobytes, int killAfterMs, out bool killedMidWrite)
    {
        using var child = BenchEngine.StartChild("store-writer", folder, kilobytes.ToString());
        int acknowledged = -1;
        var ready = new ManualResetEventSlim();
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data == "ready") ready.Set();
            else if (line.Data?.StartsWith("saved ") == true) Volatile.Write(ref acknowledged, int.Parse(line.Data[6..]));
        };
        child.BeginOutputReadLine();
        ready.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(killAfterMs);
        child.Kill();
        child.WaitForExit();
        killedMidWrite = Directory.GetFiles(folder, "*.tmp").Length > 0;
        if (acknowledged >= 0) return acknowledged;
        // killed before its first save: it had read the number the store held
        return Inspect(folder).Held;
    }

    /// <summary>
    /// Opens the store as the next start would: the number it holds, or the problem it reported or showed. The backup
    /// must read cleanly on its own too, with an earlier save or the same one (killed between the two renames): it is what the next damaged file falls back on.
    /// </summary>
    static (int Held, string? Problem) Inspect(string folder)
    {
        var (held, problem) = Open(folder);
        string backup = Path.Combine(folder, "prefs.json.bak");
        if (problem != null || !File.Exists(backup)) return (held, problem);
        string copy = Path.Combine(folder, "backup-check");
        Directory.CreateDirectory(copy);
        File.Copy(backup, Path.Combine(copy, "prefs.json"), overwrite: true);
        var (backupHeld, backupProblem) = Open(copy);
        Directory.Delete(copy, true);
        if (backupProblem != null) return (held, "the backup: " + backupProblem);
        return backupHeld <= held ? (held, null) : (held, $"the backup holds {backupHeld}, a later save");
    }

    static (int Held, string? Problem) Open(string folder)
    {
        var (store, lines) = BenchEngine.OpenStore(folder);
        string save = store.GetString(Key, "0:0:");
        string[] parts = save.Split(':', 3);
        int held = int.Parse(parts[0]);
        if (lines.Count > 0) return (held, lines[0]);
        if (held > 0 && save != Save(held, int.Parse(parts[1]))) return (held, "the save's text does not match its number");
        return (held, null);
    }
}
