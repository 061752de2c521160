using System.Text;
using System.Text.Json;

namespace CampKeeper.Game;

/// <summary>
/// The computer player's figures over a whole session, across the scene loads a death brings: days won, kills,
/// deaths, scrap earned and spent, purchases by kind, settlers and the simulation time per frame. The counts add up
/// changes between looks, and a new run (the camp brought back to its last won wave after a death) only sets their
/// baseline: what is won, earned or bought again after a death counts again, as the player did it again.
/// </summary>
internal sealed class AutoplayTally
{
    // frame times in 0.01 ms bins up to 250 ms; the last bin takes anything slower
    const double BinMs = 0.01;
    const int Bins = 25_000;

    readonly int[] frameBins = new int[Bins + 1];
    readonly int[] upgrades = new int[4];
    int frames, wallet, kills, weaponLevel, gardenLevel, defendersLevel, raidersLevel;
    bool dead, tutorialDone;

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

    /// <summary>Purchases of <paramref name="kind"/>.</summary>
    public int Upgrades(UpgradeKind kind) => upgrades[(int)kind];

    /// <summary>Takes the figures of a new run as the baseline.</summary>
    public void Begin(CampSight sight)
    {
        var game = sight.Game;
        wallet = game.trash.Ammount;
        kills = game.zombieKilled;
        dead = game.playerDead;
        tutorialDone = game.tutorialProgress.completed;
        (weaponLevel, gardenLevel, defendersLevel, raidersLevel) = Levels(sight);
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
        if (game.playerDead && !dead) Deaths++;
        dead = game.playerDead;
        if (game.tutorialProgress.completed && !tutorialDone) TutorialCompletedAt ??= time;
        tutorialDone = game.tutorialProgress.completed;

        var (weapon, garden, defenders, raiders) = Levels(sight);
        Count(UpgradeKind.Weapon, ref weaponLevel, weapon);
        Count(UpgradeKind.Garden, ref gardenLevel, garden);
        Count(UpgradeKind.Defenders, ref defendersLevel, defenders);
        Count(UpgradeKind.Raiders, ref raidersLevel, raiders);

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
            json.WriteNumber("kills", Kills);
            json.WriteNumber("deaths", Deaths);
            json.WriteNumber("scrapEarned", ScrapEarned);
            json.WriteNumber("scrapSpent", ScrapSpent);
            json.WriteStartObject("upgrades");
            json.WriteNumber("weapon", Upgrades(UpgradeKind.Weapon));
            json.WriteNumber("garden", Upgrades(UpgradeKind.Garden));
            json.WriteNumber("defenders", Upgrades(UpgradeKind.Defenders));
            json.WriteNumber("raiders", Upgrades(UpgradeKind.Raiders));
            json.WriteEndObject();
            json.WriteNumber("settlers", Settlers);
            json.WriteNumber("frameMsMedian", Math.Round(FramePercentile(0.5), 3));
            json.WriteNumber("frameMsP99", Math.Round(FramePercentile(0.99), 3));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    void Count(UpgradeKind kind, ref int level, int now)
    {
        upgrades[(int)kind] += Math.Max(0, now - level);
        level = now;
    }

    static (int Weapon, int Garden, int Defenders, int Raiders) Levels(CampSight sight)
    {
        int garden = sight.Garden?.Level ?? 0, defenders = 0, raiders = 0;
        foreach (var table in sight.Tables)
        {
            if (table is DefendersTableComponent) defenders = table.Level;
            else raiders = table.Level;
        }
        return (sight.Game.weaponLevel, garden, defenders, raiders);
    }
}
