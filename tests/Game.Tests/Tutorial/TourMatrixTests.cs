using CampKeeper.Autoplay;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

/// <summary>
/// The tour cannot be lost: the computer player, on frames of random length as a window's are, finishes it from a
/// save taken as each step begins and from one taken at a random moment within each step, for several seeds.
/// </summary>
public class TourMatrixTests
{
    const float ShortestFrame = 1f / 144f, LongestFrame = 1f / 20f;
    const float TourLimit = 900; // game seconds a run may take to finish the tour before it counts as stuck

    [Fact]
    public void The_computer_player_finishes_the_tour_from_a_save_at_every_step_and_at_random_moments_of_each_on_varying_frames()
    {
        int[] seeds = [1, 2, 3, 4, 5, 6, 7, 8];
        var failures = new string[seeds.Length][];
        // each seed in a copy of its own (one engine runs at a time per copy), a few side by side
        Parallel.For(0, seeds.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            i => failures[i] = (string[])IsolatedRun.Call(typeof(TourMatrixTests), nameof(PlaySeed), seeds[i])!);

        var all = failures.SelectMany(f => f).ToList();
        Assert.True(all.Count == 0, string.Join("\n", all));
    }

    // One seed: a first tour finds the frames each step lasts; a second, the same game, saves as a quit does when
    // each step begins and at a random frame within it; every save is then launched again and played to the tour's end.
    static string[] PlaySeed(int seed)
    {
        var steps = TutorialSteps.Build();
        var first = Enumerable.Repeat(-1, steps.Count).ToArray();
        var last = new int[steps.Count];
        if (Tour(seed, null, _ => { }, (stage, frame) =>
            {
                if (first[stage] < 0) first[stage] = frame;
                last[stage] = frame;
            }) is { } stuck)
            return [$"seed {seed}, fresh camp: {stuck}"];

        // the state after frame f is the one saved before frame f + 1; a step done in the frame it began has no save
        var random = new Random(seed);
        var saveAt = new Dictionary<int, string>();
        for (int stage = 0; stage < steps.Count; stage++)
        {
            if (first[stage] < 0) continue;
            string name = steps[stage].GetType().Name;
            saveAt.TryAdd(first[stage] + 1, $"the start of {name}");
            saveAt.TryAdd(random.Next(first[stage], last[stage] + 1) + 1, $"a moment within {name}");
        }
        var saves = new List<(string Where, string Folder)>();
        Tour(seed, null, frame =>
        {
            if (!saveAt.TryGetValue(frame, out var where)) return;
            Bootstrap.Current.SaveGame();
            var folder = Path.Combine(Path.GetTempPath(), "campkeeper-game-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            File.Copy(Path.Combine(EngineHost.Current.DataFolder, "prefs.json"), Path.Combine(folder, "prefs.json"));
            saves.Add(($"{where} (frame {frame})", folder));
        }, (_, _) => { });

        var failures = new List<string>();
        for (int i = 0; i < saves.Count; i++)
            if (Tour(seed * 100 + i, saves[i].Folder, _ => { }, (_, _) => { }) is { } resumed)
                failures.Add($"seed {seed}, relaunched after a quit at {saves[i].Where}: {resumed}");
        return [.. failures];
    }

    // what a stuck tour shows of the camp
    static string Camp(GameData game)
    {
        var level = game.RequireLevel();
        var items = game.Player.ItemList.Select(item => item.ItemType.ToString());
        var roles = CharacterComponent.Hashset.GroupBy(c => c.CharacterType).Select(g => $"{g.Key} {g.Count()}");
        var hint = Bootstrap.Current.GetSystem<TargetPointerSystem>().Target?.GameObject.Name ?? "no arrow";
        return $"carried [{string.Join(",", items)}], tables {level.defendersTable!.ItemList.Count}/{level.raidersTable!.ItemList.Count}, " +
               $"warehouse {game.waveHouseSeedsLeft}, wallet {game.trash.Ammount}, raiding {game.RaiderList.Count}, {string.Join(", ", roles)}, " +
               $"queue {level.gates!.Queue.SettlersCount}, arrow at {hint}";
    }

    // plays from a fresh camp, or the save in dataFolder, until the tour is done; null then, else what went wrong
    static string? Tour(int seed, string? dataFolder, Action<int> beforeFrame, Action<int, int> stageAt)
    {
        using var camp = new CampRun(seed, dataFolder: dataFolder, workerThreads: 1);
        camp.Engine.Step();
        var bot = new AutoplayPlayer();
        var frames = new Random(seed);
        for (int frame = 1; !camp.Game.tutorialProgress.completed; frame++)
        {
            if (Time.GameTime > TourLimit)
                return $"stuck at {TutorialSteps.Build()[camp.Game.tutorialProgress.stageID].GetType().Name} after {TourLimit} s ({Camp(camp.Game)})";
            beforeFrame(frame);
            bot.Steer();
            camp.Engine.Step(1, ShortestFrame + (float)frames.NextDouble() * (LongestFrame - ShortestFrame));
            bot.Observe(0.5);
            if (!camp.Game.tutorialProgress.completed) stageAt(camp.Game.tutorialProgress.stageID, frame);
        }
        return camp.Engine.Errors.FirstOrDefault();
    }
}
