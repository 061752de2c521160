using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// Fuzzes a real saved game: a camp past its tutorial played through its first won wave with a carried stack is quit, and its stored
/// text is mutated N times (seeded: random bytes, cuts, inserts, or JSON fields replaced, removed, renamed or added).
/// Each mutation is launched as a camp, its wave started with the debug key and played for 5 seconds: it must either
/// load or fall back to a fresh camp, with no error line but the one that keeps an unreadable save aside. The launched
/// camps carry the authored tour, as the game does: a save that still says the tutorial is done runs none of it, one
/// mutated out of that resumes the tour at its saved step.
/// </summary>
static class SaveFuzzBench
{
    const int Frames = 300;
    const string KeptAside = "cannot be read";
    static readonly string[] Values =
    [
        "null", "true", "0", "-1", "1", "99", "2147483647", "-2147483648", "1e30", "-1e30", "\"NaN\"", "\"Infinity\"", "0.5",
        "\"\"", "\"x\"", "[]", "[null]", "[{}]", "{}", "{\"x\":\"NaN\",\"y\":0,\"z\":1}",
    ];

    public static int Run(string[] args)
    {
        int count = args.Length > 0 ? int.Parse(args[0]) : 1000;
        int seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        string save = RealSave();
        var random = new Random(seed);
        int loaded = 0, fresh = 0;
        var faults = new List<string>();
        double slowest = 0;
        for (int i = 0; i < count; i++)
        {
            string mutated = random.Next(2) == 0 ? MutateBytes(save, random) : MutateFields(save, random);
            long start = Stopwatch.GetTimestamp();
            var (hasSave, errors) = Launch(mutated);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalSeconds);
            if (errors.Count > 0) faults.Add($"#{i}: {errors[0]}");
            else if (hasSave) loaded++;
            else fresh++;
            if ((i + 1) % 500 == 0) Console.Error.WriteLine($"fuzz: {i + 1} of {count}");
        }

        Console.WriteLine($"fuzz.mutations: {count}");
        Console.WriteLine($"fuzz.loaded: {loaded}");
        Console.WriteLine($"fuzz.fell_back_fresh: {fresh}");
        Console.WriteLine($"fuzz.faults: {faults.Count}");
        BenchEngine.Print("fuzz.slowest_launch.s", slowest);
        foreach (var fault in faults.Take(10)) Console.WriteLine($"  {fault}");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The stored text of a camp past its tutorial that has won its first wave and carries a stack.</summary>
    static string RealSave()
    {
        using var host = PastTutorialCamp.Create(cheats: true);
        var driver = new CampDriver(host);
        while (driver.Won == 0) driver.Step();
        for (int i = 0; i < 60; i++) driver.Step();
        var survivor = Bootstrap.Current.GameData.Player;
        foreach (var template in Bootstrap.Current.gameConfig.Items)
        {
            var item = template.Instantiate<ItemComponent>();
            item.collected = true;
            survivor.ItemList.Add(item);
        }
        host.RaiseQuit();
        string text = Prefs.GetString(PlayerDataInstaller.saveKey);
        BenchEngine.DeleteFolders();
        return text;
    }

    /// <summary>Starts a camp on <paramref name="stored"/>, starts its wave and plays it; whether it loaded a save, and its error lines.</summary>
    static (bool HasSave, List<string> Errors) Launch(string stored)
    {
        var errors = new List<string>();
        bool hasSave;
        using (var host = BenchEngine.Create(CampScene.Builder(CampTuning.Load(CampTuning.DefaultFolder), cheats: true)))
        {
            Log.Sink.Written += (level, line) =>
            {
                if (level == LogLevel.Error && !line.Contains(KeptAside)) errors.Add(line);
            };
            Prefs.SetString(PlayerDataInstaller.saveKey, stored);
            try
            {
                host.Step(1f / 60f);
                host.Input.TapKey(DebugWaveSystem.SkipKey);
                for (int i = 0; i < Frames; i++) host.Step(1f / 60f);
                hasSave = Bootstrap.Current.GameData.hasSave;
                host.RaiseQuit();
            }
            catch (Exception e)
            {
                errors.Add(e.ToString());
                hasSave = false;
            }
        }
        BenchEngine.DeleteFolders();
        return (hasSave, errors);
    }

    static string MutateBytes(string text, Random random)
    {
        var bytes = new List<byte>(Encoding.UTF8.GetBytes(text));
        int at = random.Next(bytes.Count);
        switch (random.Next(5))
        {
            case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
            case 1: bytes[at] = (byte)random.Next(256); break;
            case 2: bytes.RemoveRange(at, Math.Min(random.Next(1, 64), bytes.Count - at)); break;
            case 3: bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256))); break;
            default: bytes.RemoveRange(at, bytes.Count - at); break;
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    static string MutateFields(string text, Random random)
    {
        var root = JsonNode.Parse(text)!;
        for (int n = random.Next(1, 4); n > 0; n--)
        {
            var nodes = Walk(root).ToList();
            var node = nodes[random.Next(nodes.Count)];
            var value = JsonNode.Parse(Values[random.Next(Values.Length)]);
            switch (node.Parent)
            {
                case JsonObject owner:
                    string name = node.GetPropertyName();
                    switch (random.Next(4))
                    {
                        case 0: owner.Remove(name); break;
                        case 1:
                            owner.Remove(name);
                            owner[name + "_"] = value;
                            break;
                        case 2: owner["unknown" + random.Next(100)] = value; break;
                        default: owner[name] = value; break;
                    }
                    break;
                case JsonArray list:
                    int index = node.GetElementIndex();
                    if (random.Next(2) == 0) list.RemoveAt(index);
                    else list[index] = value;
                    break;
            }
        }
        return root.ToJsonString();
    }

    /// <summary>Every node below the root, depth first.</summary>
    static IEnumerable<JsonNode> Walk(JsonNode node)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject owner => owner.Select(pair => pair.Value),
            JsonArray list => list,
            _ => [],
        };
        foreach (var child in children)
        {
            if (child == null) continue;
            yield return child;
            foreach (var below in Walk(child)) yield return below;
        }
    }
}
