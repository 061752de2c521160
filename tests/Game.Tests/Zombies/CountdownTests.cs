/*
 * Pins the text of the raid countdown: FormatSecondsToMinutesAndSeconds drops the fraction and
 * adds one second, and AttackUIScreen.SetTime writes the result into whichever label it is given.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Zombies;

public class CountdownTests
{
    /// <summary>
    /// 125.2 drops to 125, plus one makes 126, shown as 2:06; by the same rule zero seconds reads
    /// 0:01.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:01")]
    [InlineData(0.4f, "0:01")]
    [InlineData(0.99f, "0:01")]
    [InlineData(1f, "0:02")]
    [InlineData(58.9f, "0:59")]
    [InlineData(59.5f, "1:00")]
    [InlineData(125.2f, "2:06")]
    [InlineData(600f, "10:01")]
    public void The_countdown_shows_the_seconds_left_plus_one_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, Extensions.FormatSecondsToMinutesAndSeconds(seconds));

    [Fact]
    public void Each_label_keeps_its_own_countdown()
    {
        var screen = new AttackUIScreen
        {
            RaidTimer = new StandIns.Bar(), WaveLabel = new GameObject(), CompleteRoot = new GameObject(), CompleteButton = new Button(),
            DayText = new Text(), ScrapCollected = new Text(), ZombieKilled = new Text(), DaysSurvived = new Text(),
            AttackTimerRoot = new GameObject(), AttackTime = new Text(),
        };
        Text first = new(), second = new();

        screen.SetTime(first, 12.5f, true);
        // The same time goes to another label, so a screen that skipped repeated times without
        // regard to the label would leave this one blank.
        screen.SetTime(second, 12.5f, true);
        Assert.Equal("0:13", first.Value);
        Assert.Equal("0:13", second.Value);

        screen.SetTime(second, 3f, false);
        screen.SetTime(first, 12.2f, true);
        Assert.Equal("", second.Value);
        Assert.Equal("0:13", first.Value);
    }
}
