using System.Globalization;
using System.Text;
using System.Text.Json;
using CampKeeper.Game;

namespace CampKeeper.Autoplay;

/// <summary>
/// The computer player's figures over a whole session, across the scene loads a death brings: days won, the best
/// day on record, kills, deaths (also by day), scrap earned and spent, purchases (by kind, and each with its level,
/// price and day), settlers and the simulation time per frame. The counts add up
/// changes between looks, and a new run (the camp brought back to its last won wave after a death) only sets their
/// baseline: what is won, earned or bought again after a death counts again, as the player did it again.
/// </summary>
internal sealed class AutoplayTally
{
    // frame times in 0.01 ms bins up to 250 ms; the last bin takes anything slower
    const double BinMs = 0.01;
    const int Bins = 25_000;

    readonly int[] frameBins = new int[Bins + 1];
    static readonly UpgradeKind[] Kinds = Enum.GetValues<UpgradeKind>();

    readonly int[] upgrades = new int[Kinds.Length];
    readonly int[] levels = new int[Kinds.Length];
    readonly int[] seen = new int[Kinds.Length];
    // the price each pad showed at the last look: what the purchase that follows it paid
    readonly int[] prices = new int[Kinds.Length];
    readonly List<Purchase> purchases = new();
    readonly SortedDictionary<int, int> deathsByDay = new();
    int frames, wallet, kills, recordAtStart;
    bool begun, dead, tutorialDone;

    /// <summary>One purchase: what was bought, the level it reached, its price and the day it was made on.</summary>
    public readonly record struct Purchase(UpgradeKind Kind, int Level, int Price, int Day);

    /// <summary>Days won: the most waves the camp has had behind it.</summary>
    public int DaysWon { get; private set; }

    /// <summary>The highest day reached.</summary>
    public int HighestDay { get; private set; } = 1;

    /// <summary>Zombies killed.</summary>
    public int Kills { get; private set; }

    /// <summary>Times the survivor died.</summary>
    public int Deaths { get; private set; }

    /// <summary>Scrap that came into the wallet.</summary>
    public int ScrapEarned { get; private set; }

    /// <summary>Scrap paid out.</summary>
    public int ScrapSpent { get; private set; }

    /// <summary>Game seconds at which the tutorial was seen to finish, or null.</summary>
    public float? TutorialCompletedAt { get; private set; }

    /// <summary>Settlers in the camp at the last look.</summary>
    public int Settlers { get; private set; }

    /// <summary>The best day on record: the store's from before the session, or one this session reached.</summary>
    public int BestDay => Math.Max(recordAtStart, HighestDay);

    /// <summary>Purchases of <paramref name="kind"/>.</summary>
    public int Upgrades(UpgradeKind kind) => upgrades[(int)kind];

    /// <summary>Every purchase, in order.</summary>
    public IReadOnlyList<Purchase> Purchases => purchases;

    /// <summary>Deaths on each day that had any.</summary>
    public IReadOnlyDictionary<int, int> DeathsByDay => deathsByDay;

    /// <summary>Takes the figures of a new run as the baseline.</summary>
    public void Begin(CampSight sight)
    {
        var game = sight.Game;
        wallet = game.trash.Ammount;
        kills = game.zombieKilled;
        dead = game.playerDead;
        tutorialDone = game.tutorialProgress.completed;
        if (!begun) recordAtStart = BestDayRecord.Read();
        begun = true;
        ReadLevels(sight, levels);
        ReadPrices(sight);
        HighestDay = Math.Max(HighestDay, game.waveCompleted + 1);
    }

    /// <summary>Counts what changed since the last look, at game time <paramref name="time"/>.</summary>
    public void Look(CampSight sight, float time)
    {
        var game = sight.Game;
        int nowWallet = game.trash.Ammount;
        if (nowWallet > wallet) ScrapEarned += nowWallet - wallet;
        else ScrapSpent += wallet - nowWallet;
        wallet = nowWallet;
        Kills += Math.Max(0, game.zombieKilled - kills);
        kills = game.zombieKilled;
        // a day won again after a death brought the camp back to it is not a new day
        DaysWon = Math.Max(DaysWon, game.waveCompleted);
        HighestDay = Math.Max(HighestDay, game.waveCompleted + 1);
        int day = game.waveCompleted + 1;
        if (game.playerDead && !dead)
        {
            Deaths++;
            deathsByDay[day] = deathsByDay.GetValueOrDefault(day) + 1;
        }
        dead = game.playerDead;
        if (game.tutorialProgress.completed && !tutorialDone) TutorialCompletedAt ??= time;
        tutorialDone = game.tutorialProgress.completed;

        ReadLevels(sight, seen);
        foreach (var kind in Kinds)
        {
            int k = (int)kind;
            for (int level = levels[k] + 1; level <= seen[k]; level++)
            {
                upgrades[k]++;
                purchases.Add(new Purchase(kind, level, prices[k], day));
            }
            levels[k] = seen[k];
        }
        ReadPrices(sight);

        int settlers = 0;
        foreach (var character in CharacterComponent.Hashset)
            if (character.CharacterType is CharacterType.Defender or CharacterType.DefenderIdle or CharacterType.Raider or CharacterType.RaiderIdle)
                settlers++;
        Settlers = settlers;
    }

    /// <summary>Adds one frame's simulation time.</summary>
    public void Frame(double milliseconds)
    {
        frameBins[Math.Clamp((int)(milliseconds / BinMs), 0, Bins)]++;
        frames++;
    }

    /// <summary>The frame time below which <paramref name="share"/> of the frames fall, in milliseconds.</summary>
    public double FramePercentile(double share)
    {
        if (frames == 0) return 0;
        long rank = (long)Math.Ceiling(share * frames);
        long seen = 0;
        for (int i = 0; i <= Bins; i++)
        {
            seen += frameBins[i];
            if (seen >= rank) return (i + 0.5) * BinMs;
        }
        return Bins * BinMs;
    }

    /// <summary>The summary as JSON.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            if (TutorialCompletedAt is float done) json.WriteNumber("tutorialCompletedAt", Math.Round(done, 2));
            else json.WriteNull("tutorialCompletedAt");
            json.WriteNumber("daysWon", DaysWon);
            json.WriteNumber("highestDay", HighestDay);
            json.WriteNumber("bestDay", BestDay);
            json.WriteNumber("kills", Kills);
            json.WriteNumber("deaths", Deaths);
            json.WriteStartObject("deathsByDay");
            foreach (var (day, count) in deathsByDay) json.WriteNumber(day.ToString(CultureInfo.InvariantCulture), count);
            json.WriteEndObject();
            json.WriteNumber("scrapEarned", ScrapEarned);
            json.WriteNumber("scrapSpent", ScrapSpent);
            json.WriteStartObject("upgrades");
            foreach (var kind in Kinds) json.WriteNumber(Name(kind), Upgrades(kind));
            json.WriteEndObject();
            json.WriteStartArray("purchases");
            foreach (var purchase in purchases)
            {
                json.WriteStartObject();
                json.WriteString("kind", Name(purchase.Kind));
                json.WriteNumber("level", purchase.Level);
                json.WriteNumber("price", purchase.Price);
                json.WriteNumber("day", purchase.Day);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteNumber("settlers", Settlers);
            json.WriteNumber("frameMsMedian", Math.Round(FramePercentile(0.5), 3));
            json.WriteNumber("frameMsP99", Math.Round(FramePercentile(0.99), 3));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // the report's names: "weapon", "garden", "defenders", "raiders", "gunPower", "health", "speed"
    static string Name(UpgradeKind kind) => JsonNamingPolicy.CamelCase.ConvertName(kind.ToString());

    static void ReadLevels(CampSight sight, int[] into)
    {
        into[(int)UpgradeKind.Weapon] = sight.Game.weaponLevel;
        into[(int)UpgradeKind.Garden] = sight.Garden?.Level ?? 0;
        foreach (var table in sight.Tables)
            into[(int)(table is DefendersTableComponent ? UpgradeKind.Defenders : UpgradeKind.Raiders)] = table.Level;
        foreach (var upgrade in sight.Upgrades) into[(int)CampSight.KindOf(upgrade.Kind)] = upgrade.Level;
    }

    void ReadPrices(CampSight sight)
    {
        foreach (var (pad, kind) in sight.Pads)
            if (CampSight.PriceOf(pad) is int price) prices[(int)kind] = price;
    }
}
