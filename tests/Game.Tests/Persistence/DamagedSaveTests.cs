/*
 * Checks that a camp still starts from save text that is malformed, incomplete or out of range,
 * and that the log reports the damage in at most one line. Each row holds a name, the stored JSON,
 * a fragment the log line must contain (null when nothing may be logged) and a check on the
 * running game. The one theory stores the JSON before the first frame, plays a second, then runs
 * the row's check and looks at the log. JSON of the wrong shape leaves no save at all, while
 * readable JSON with bad values is loaded with those values replaced, cut or dropped.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Persistence;

/// <summary>Stored saves a damaged file or a hand edit can leave: every one starts the camp, mended or fresh, with one line saying so.</summary>
public class DamagedSaveTests
{
    /// <summary>
    /// Shared by the rows whose JSON has the wrong shape. The whole save is then given up: in the
    /// first row the trashCount of 9 is readable, yet Fresh wants a wallet of 0.
    /// </summary>
    const string Unreadable = "cannot be read";
    /// <summary>
    /// Enough for the row of negative levels, whose check compares the three mended values itself.
    /// Other rows quote the replacement, such as trashCount -5 -&gt; 0.
    /// </summary>
    const string Mended = "mended before loading";

    /// <summary>
    /// Counts and times past a limit go to that limit: -5 becomes 0, and a raidTimer of -1e9
    /// becomes -MostOverdueSeconds. Numbers that are not finite as a float become 0: 1e39 is above
    /// float's maximum of about 3.4E+38 and ends as 0, while 3.4e38 still fits and is cut to 60. A
    /// state that contradicts its neighbours moves to one that can go on, so InWave with 30 seconds
    /// left becomes OnTimer. Missing fields, unknown fields and null lists do not count as damage,
    /// so their rows expect a silent log.
    /// </summary>
    public static TheoryData<string, string, string?, Action<GameData>> Rows => new()
    {
        { "text where a number belongs", """{"save":{"weaponLevel":"two","trashCount":9}}""", Unreadable, game => Fresh(game) },
        { "an object where a list belongs", """{"save":{"worldItems":{"type":3}}}""", Unreadable, game => Fresh(game) },
        { "a number where the snapshot belongs", """{"save":7}""", Unreadable, game => Fresh(game) },
        { "a restart from a last wave never won", """{"save":{"trashCount":9},"lastWaveSave":null,"shouldLoadLastWave":true}""", null, game => Fresh(game) },
        { "fields missing", """{"save":{"trashCount":9}}""", null, game => Assert.Equal(9, game.trash.Ammount) },
        {
            "fields unknown", """{"save":{"trashCount":9,"horses":{"count":4}},"weather":"rain"}""", null,
            game => Assert.Equal(9, game.trash.Ammount)
        },
        {
            "a weapon level past the ladder", """{"save":{"weaponLevel":99}}""", "weaponLevel 99 is past the top",
            game => Assert.Same(game.WeaponList[^1], game.Player.Weapon!.WeaponData)
        },
        {
            "a garden level past its top", """{"save":{"gardenLevel":40}}""", "gardenLevel 40 is past the top",
            game => Assert.True(game.RequireLevel().gardens[0].IsMaxLevel)
        },
        {
            "a table level past its top", """{"save":{"raiderTableLevel":50}}""", "raiderTableLevel 50 is past the top",
            game => Assert.True(game.RequireRaidersTable().IsMaxLevel && game.RequireRaidersTable().Level < 50)
        },
        {
            "levels below zero", """{"save":{"weaponLevel":-2,"gardenLevel":-1,"raiderTableLevel":-4}}""", Mended,
            game => Assert.Equal((0, 0, 0), (game.weaponLevel, game.save!.gardenLevel, game.save.raiderTableLevel))
        },
        {
            "a wave state the game does not know", """{"save":{"waveTimerActive":9,"waveTimer":20}}""", "waveTimerActive 9 -> OnTimer",
            game => Assert.Equal(WaveTimerState.OnTimer, game.waveTimerState)
        },
        {
            "a countdown held by a finished tutorial", """{"save":{"tutorialCompleted":true,"waveTimerActive":0,"waveTimer":30}}""", "OnTutorial -> OnTimer",
            game => Assert.Equal((WaveTimerState.OnTimer, true), (game.waveTimerState, game.waveTimer.left < 30))
        },
        { "a lost day", """{"save":{"waveTimerActive":4}}""", "Failed -> Completed", game => Assert.Equal(WaveTimerState.Completed, game.waveTimerState) },
        {
            "a wave with time left on its countdown", """{"save":{"waveTimerActive":2,"waveTimer":30}}""", "InWave -> OnTimer",
            game => Assert.Equal(WaveTimerState.OnTimer, game.waveTimerState)
        },
        {
            "scrap worth what no tuning draws",
            """{"save":{"worldItems":[{"type":3,"worth":-50,"position":{"x":5,"y":0,"z":5}},{"type":3,"worth":2147483647,"position":{"x":-5,"y":0,"z":5}}]}}""",
            "worldItems[0].worth -50 -> drawn at the touch; worldItems[1].worth 2147483647 -> drawn at the touch",
            game => Assert.All(Scene.Current.FindAll<ItemComponent>(), item => Assert.Null(item.Worth))
        },
        {
            "items of kinds the game does not know",
            """{"save":{"worldItems":[{"type":0},{"type":9},{"type":2,"position":{"x":5,"y":0,"z":5}}],"playerItems":[{"type":7},{"type":1}]}}""",
            "2 of 3 worldItems left out", game =>
            {
                // the tour's first step lays scrap of its own when none lies about
                var lying = Assert.Single(Scene.Current.FindAll<ItemComponent>(), item => !item.collected && item.ItemType != ItemType.Trash);
                // Kinds 0 and 9 are dropped and kind 2 loads as a DryRation at its saved place,
                // which gives the 2 of 3 in the log.
                Assert.Equal((ItemType.DryRation, new Vector3(5, 0, 5)), (lying.ItemType, lying.Transform.Position));
                // The carried list is filtered the same way: kind 7 goes and kind 1, BagSeeds,
                // stays. Both lists have to share the single log line.
                Assert.Equal([ItemType.BagSeeds], game.Player.ItemList.Select(item => item.ItemType));
            }
        },
        {
            "settlers of roles that are not saved, beds in unknown states", """{"save":{"characters":[{"type":2},{"type":5}],"beds":[{"state":7,"timer":-3}]}}""",
            "1 of 2 characters left out", game =>
            {
                // Role 5 is the Defender that stays, and role 2 is the one left out.
                Assert.Equal(CharacterType.Defender, Assert.Single(game.save!.characters!).type);
                // State 7 falls back to Empty and the timer of -3 to 0, but the bed itself keeps
                // its place in the list.
                Assert.Equal((GardenBedStateType.Empty, 0f), (game.save.beds![0].state, game.save.beds[0].timer));
            }
        },
        {
            "negative counts and stocks",
            """{"save":{"trashCount":-5,"waveCompleted":-2,"zombieKilled":-4,"waveHouseSeedsLeft":-3,"defenderTableMRECount":-1}}""", "trashCount -5 -> 0",
            game => Assert.Equal((0, 0, 0, 0, 0), (game.trash.Ammount, game.waveCompleted, game.zombieKilled, game.save!.waveHouseSeedsLeft, game.save.defenderTableMRECount))
        },
        {
            "more days won than a camp lives", """{"save":{"waveCompleted":2147483647}}""", "waveCompleted 2147483647 -> 999",
            game => Assert.Equal(SaveRepair.MostDaysWon, game.waveCompleted)
        },
        {
            "more rations than a table is given", """{"save":{"raiderTableMRECount":2147483647}}""", "raiderTableMRECount 2147483647 -> 999",
            game => Assert.Equal(SaveRepair.MostRationsOnATable, game.level!.raidersTable!.ItemList.Count)
        },
        {
            "numbers too large or too small for their fields",
            """{"save":{"trashCount":2147483648,"zombieKilled":-1e300,"waveTimerActive":4294967296,"waveTimer":20}}""",
            "trashCount 2147483647 -> 1000000000", game =>
            {
                // Reading holds a number at the edge of int before the repair caps it: 2147483648
                // is read as 2147483647, which the log shows, and is then cut to MostOfAThing. The
                // kill count of -1e300 likewise ends at 0 and not at a wrapped value.
                Assert.Equal((SaveRepair.MostOfAThing, 0), (game.trash.Ammount, game.zombieKilled));
                // 4294967296 is 2 to the power of 32, so keeping just its low 32 bits would give
                // 0, the value of OnTutorial. Ending in OnTimer shows that the number did not
                // wrap.
                Assert.Equal(WaveTimerState.OnTimer, game.waveTimerState);
            }
        },
        {
            "a countdown that would hold the wave back for years", """{"save":{"waveTimerActive":1,"waveTimer":1e9,"raidTimer":-1e9}}""", "waveTimer 1E+09 -> 60",
            game => Assert.Equal((true, -SaveRepair.MostOverdueSeconds), (game.waveTimer.left <= 60, game.save!.raidTimer))
        },
        {
            "a countdown past what a clock can show, a raid past what a float holds", """{"save":{"waveTimerActive":1,"waveTimer":3.4e38,"raidTimer":1e39}}""", "waveTimer 3.4E+38 -> 60",
            game => Assert.Equal((true, 0f), (game.waveTimer.left is > 58 and <= 60, game.save!.raidTimer))
        },
        { "more of every list than a camp can hold", Crowded(), "worldItems cut from 1500 to the 1000", game =>
            {
                // The items lie about 4.2 units from the centre. Any that the survivor picked up
                // during the second would be missing from this count.
                Assert.Equal(SaveRepair.MostItems, Scene.Current.FindAll<ItemComponent>().Count(item => !item.collected));
                // The limit holds for each item list by itself, so 1000 carried items stay beside
                // the 1000 lying ones.
                Assert.Equal(SaveRepair.MostItems, game.Player.ItemList.Count);
                // the tents' top level takes 10 defenders and 9 raiders
                Assert.Equal(19, game.save!.characters!.Count);
            }
        },
        {
            "lists that are null", """{"save":{"trashCount":9,"beds":null,"characters":null,"playerItems":null,"worldItems":null}}""", null,
            game => Assert.Empty(game.Player.ItemList)
        },
        {
            "numbers that are not finite", """{"save":{"waveTimerActive":1,"waveTimer":"NaN","raidTimer":"Infinity","playerPosition":{"x":"NaN","y":0,"z":1}}}""",
            "waveTimer NaN -> 0", game =>
            {
                // the survivor starts at the camp's centre (pushed clear of anything standing there)
                Assert.InRange(Vector3.Distance(Vector3.Zero, game.Player.Transform.Position), 0, 2);
                // the countdown ran out at once and its wave is on
                Assert.Equal(WaveTimerState.InWave, game.waveTimerState);
            }
        },
        {
            "places far beyond the camp",
            """{"save":{"playerPosition":{"x":0,"y":0,"z":-2147483648},"worldItems":[{"type":3,"position":{"x":1e9,"y":0,"z":0}},{"type":3,"position":{"x":4,"y":0,"z":4}}]}}""",
            "-> the camp's centre", game =>
            {
                // The saved numbers are finite and readable here, unlike the NaN position above;
                // the distance alone sends the survivor back to the centre.
                Assert.InRange(Vector3.Distance(Vector3.Zero, game.Player.Transform.Position), 0, 2);
                // The item at x 1e9 is dropped, not moved to the centre as the survivor is. Single
                // would fail on a second loose item.
                Assert.Equal(new Vector3(4, 0, 4), Assert.Single(Scene.Current.FindAll<ItemComponent>(), item => !item.collected).Transform.Position);
            }
        },
    };

    /// <summary>
    /// Builds a save whose three lists are each longer than their limits: 1500 lying and 1500
    /// carried items against 1000 each, and 500 settlers against 19.
    /// </summary>
    static string Crowded()
    {
        // Joining puts commas just between the entries, as JSON allows none after the last.
        static string Many(int count, string entry) => string.Join(",", Enumerable.Repeat(entry, count));
        string items = Many(1500, """{"type":3,"position":{"x":3,"y":0,"z":3}}""");
        // Marked collected, so the check's count of lying items leaves them out.
        string carried = Many(1500, """{"type":1,"collected":true}""");
        // All 500 are Defenders, so the 19 that stay exceed the 10 defender places: the cut goes
        // by the total for both roles, not by each role's share.
        string settlers = Many(500, """{"type":5,"position":{"x":2,"y":0,"z":2}}""");
        return "{\"save\":{\"worldItems\":[" + items + "],\"playerItems\":[" + carried + "],\"characters\":[" + settlers + "]}}";
    }

    /// <summary>
    /// Passes when the game runs without a loaded save. The wallet is checked too because some rows
    /// store a trashCount of 9, which must not reach the new camp.
    /// </summary>
    static void Fresh(GameData game)
    {
        Assert.Null(game.save);
        Assert.Equal(0, game.trash.Ammount);
    }

    /// <summary>
    /// The rows hold delegates, which xUnit cannot serialize, so they are enumerated when the test
    /// runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void A_damaged_save_starts_the_camp_mended_or_fresh_and_says_so_once(string row, string stored, string? said, Action<GameData> check)
    {
        using var camp = new CampRun();
        // Has to come before the first step: the camp loads its save once frames run, so text
        // stored later would not be what it starts from.
        Prefs.SetString(PlayerDataInstaller.saveKey, stored);

        // Loads the camp and lets its clocks run for a moment, which is why checks on
        // waveTimer.left use ranges: a countdown cut to 60 reads about 59 by now.
        camp.Seconds(1);

        check(camp.Game);
        // Comparing with >= takes in errors as well as warnings, so an error logged beside the
        // expected warning makes two lines and fails the row.
        var saidLines = camp.Engine.Lines.Where(line => line.Level >= LogLevel.Warning).Select(line => line.Line).ToList();
        // Several repairs must share one line: the scrap row expects both worths in it, joined by
        // a semicolon. The failure text names the row and lists what was logged.
        if (said == null) Assert.True(saidLines.Count == 0, $"{row}: {string.Join(" | ", saidLines)}");
        else Assert.True(saidLines.Count == 1 && saidLines[0].Contains(said), $"{row}: {string.Join(" | ", saidLines)}");
    }
}
