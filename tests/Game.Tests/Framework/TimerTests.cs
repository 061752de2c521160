/*
 * Checks the countdown timer: when it counts as ready, how its normalized value runs, which calls
 * raise Changed, and where it takes the elapsed time from when none is given.
 */
namespace CampKeeper.Game.Tests.Framework;

public class TimerTests
{
    /// <summary>
    /// Normalized is (full - left) / full, so 5 with -1 left gives 6 / 5 = 1.2. Exactly zero left
    /// is not yet ready.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, false, 1f)]
    [InlineData(5f, 0.0001f, false, 1f)]
    [InlineData(5f, -0.0001f, true, 1f)]
    [InlineData(5f, 5f, false, 0f)]
    [InlineData(5f, -1f, true, 1.2f)]
    public void Ready_only_below_zero_and_normalized_passes_one_once_overdue(float full, float left, bool ready, float normalized)
    {
        var timer = new Timer(full, left);

        Assert.Equal(ready, timer.isReady);
        Assert.Equal(ready, timer.IsReady());
        Assert.Equal(normalized, timer.normalized, 4);
        Assert.Equal(timer.normalized, timer.Normlized());
    }

    [Fact]
    public void A_new_or_ended_timer_becomes_ready_after_its_next_advance()
    {
        // With only a length given, nothing is left at the start, so any advance takes it below
        // zero.
        var timer = new Timer(5);
        Assert.False(timer.isReady);
        timer.UpdateTimer(0.01f);
        Assert.True(timer.isReady);

        timer.Reset();
        Assert.Equal(5, timer.left);
        timer.End();
        Assert.False(timer.isReady);
        timer.UpdateTimer(0.01f);
        Assert.True(timer.isReady);
    }

    [Fact]
    public void Every_change_is_announced()
    {
        var timer = new Timer(2);
        int changes = 0;
        timer.Changed += () => changes++;

        timer.UpdateTimer(1);
        timer.Reset();
        timer.Reset(3);
        timer.End();

        Assert.Equal(4, changes);
        Assert.Equal(0, timer.left);
        timer.UpdateTimer(1.5f);
        // Reset(3) also replaced the length: (3 + 1.5) / 3 = 1.5, where the old length of 2 would
        // give 1.75.
        Assert.Equal(1.5f, timer.normalized, 4);
    }

    [Fact]
    public void Advancing_without_a_time_uses_the_frames_length()
    {
        using var engine = new GameTestEngine();
        var timer = new Timer(1, 0.05f);

        // Sets the frame length that the call without an argument reads: 0.05 - 0.1 = -0.05.
        engine.Host.Step(0.1f);
        timer.UpdateTimer();

        Assert.True(timer.isReady);
        Assert.Equal(-0.05f, timer.left, 4);
    }
}
