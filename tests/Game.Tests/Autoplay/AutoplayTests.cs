/*
 * Runs the computer player in the real camp without a window and checks what it achieves. Play
 * drives the frames and returns the bot, whose Tally and JSON report are then held against each
 * other and against the game's own state. The tests cover a long run through the tutorial into won
 * days, a purchase after a relaunch on a pad, and two runs with one seed that must end alike.
 */
using System.Text.Json;
using CampKeeper.Autoplay;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Autoplay;

public class AutoplayTests
{
    /// <summary>
    /// Each frame keeps one order: Steer sets the input, Step plays 1/60 second with it, and
    /// Observe then sees the result. The 0.5 passed to Observe is the frame time that comes back as
    /// frameMsMedian. 200 seconds make 12000 frames.
    /// </summary>
    static AutoplayPlayer Play(CampRun camp, float seconds)
    {
        var bot = new AutoplayPlayer();
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            bot.Steer();
            camp.Engine.Step(1, 1f / 60f);
            bot.Observe(0.5);
        }
        return bot;
    }

    [Fact]
    public void The_computer_player_finishes_the_tour_then_earns_buys_and_wins_days_with_the_stick_alone()
    {
        using var camp = new CampRun(seed: 3);
        var bot = Play(camp, 200);

        var tally = bot.Tally;
        Assert.True(camp.Game.tutorialProgress.completed);
        // An unfinished tutorial leaves null here, which becomes -1 and falls outside the range.
        Assert.InRange(tally.TutorialCompletedAt ?? -1, 30, 150);
        Assert.True(tally.DaysWon >= 1, $"days won: {tally.DaysWon}");
        Assert.Equal(0, tally.Deaths);
        Assert.True(tally.Kills >= 5, $"kills: {tally.Kills}");
        Assert.True(tally.Upgrades(UpgradeKind.Weapon) >= 1);
        Assert.True(tally.ScrapEarned > 0 && tally.ScrapSpent > 0 && tally.ScrapSpent <= tally.ScrapEarned);
        // The bot's own count of won days must agree with the game's.
        Assert.Equal(camp.Game.waveCompleted, tally.DaysWon);
        Assert.NotEmpty(bot.Intent);

        using var report = JsonDocument.Parse(bot.ReportJson());
        var root = report.RootElement;
        Assert.Equal(Math.Round(tally.TutorialCompletedAt!.Value, 2), root.GetProperty("tutorialCompletedAt").GetDouble(), 2);
        Assert.Equal(tally.DaysWon, root.GetProperty("daysWon").GetInt32());
        // Winning a day opens the next one, so with no deaths the highest day is one more than the
        // days won.
        Assert.Equal(tally.DaysWon + 1, root.GetProperty("highestDay").GetInt32());
        Assert.Equal(tally.Upgrades(UpgradeKind.Weapon), root.GetProperty("upgrades").GetProperty("weapon").GetInt32());
        Assert.Equal(tally.DaysWon + 1, root.GetProperty("bestDay").GetInt32());
        Assert.Empty(root.GetProperty("deathsByDay").EnumerateObject());
        // each purchase with its kind, the level it reached, what it cost and its day; the first guns come on day 1
        var purchases = root.GetProperty("purchases").EnumerateArray().ToList();
        Assert.Equal(tally.Purchases.Count, purchases.Count);
        var firstGun = purchases.First(p => p.GetProperty("kind").GetString() == "weapon");
        Assert.Equal((1, 15, 1), (firstGun.GetProperty("level").GetInt32(), firstGun.GetProperty("price").GetInt32(), firstGun.GetProperty("day").GetInt32()));
        // The prices must add up to the total spent, so a purchase missing from the list or listed
        // twice would show.
        Assert.Equal(tally.ScrapSpent, purchases.Sum(p => p.GetProperty("price").GetInt32()));
        Assert.Equal(0.5, root.GetProperty("frameMsMedian").GetDouble(), 2);
        foreach (var field in new[] { "kills", "deaths", "scrapEarned", "scrapSpent", "settlers", "frameMsP99" })
            Assert.True(root.TryGetProperty(field, out _), field);
    }

    [Fact]
    public void Relaunched_on_the_workshop_pad_with_the_price_the_computer_player_steps_off_and_on_and_buys()
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        camp.Seconds(0.5f);
        // Without a tutorial nothing opens the fixtures, so the workshop pad has to be unlocked by
        // hand.
        camp.UnlockFixtures();
        camp.Seconds(0.1f);
        var pad = camp.Game.RequireLevel().craftMachine!.InteracitonZone;
        camp.Game.trash.Ammount = (int)pad.Price;
        // The survivor is set down on the pad, at rest and with just the price in scrap, so that
        // the relaunched game starts with him standing there.
        camp.Game.Player.Transform.Position = pad.Transform.Position;
        camp.Game.Player.Rb.Velocity = System.Numerics.Vector3.Zero;
        camp.Relaunch();
        camp.Seconds(0.2f);
        // The relaunch builds a new level, so the pad from before belongs to the old one and has
        // to be fetched again.
        pad = camp.Game.RequireLevel().craftMachine!.InteracitonZone;
        // This is the state under test: he is on the pad but did not step onto it, so there is no
        // intent to buy. The bot has to leave and come back.
        Assert.True(pad.SurvivorOn && !pad.HasIntent);

        Play(camp, 10);
        Assert.Equal(1, camp.Game.weaponLevel);
    }

    [Fact]
    public void With_one_seed_the_computer_player_plays_the_same_game()
    {
        string Figures()
        {
            // The camp is disposed before the next call starts its own, so the two runs do not
            // overlap. The final position is part of the text, so even a small drift between the
            // runs shows.
            using var camp = new CampRun(seed: 5);
            var tally = Play(camp, 45).Tally;
            return $"{tally.Kills} {tally.ScrapEarned} {tally.ScrapSpent} {tally.DaysWon} {camp.Game.Player.Transform.Position}";
        }

        Assert.Equal(Figures(), Figures());
    }
}
