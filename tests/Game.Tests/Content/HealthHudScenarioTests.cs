/*
 * Takes a running camp's survivor through two hits and reads the health screen after each one,
 * checking that its number, bar and flash agree with the health that is left.
 */
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class HealthHudScenarioTests
{
    [Fact]
    public void The_hud_shows_the_survivors_health_at_all_times_and_flashes_when_it_drops()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var screen = UIManager.GetUIScreen<HealthUIScreen>();
        var health = camp.Game.Player.Health;
        Assert.True(screen.Fill.GameObject.ActiveInHierarchy);
        Assert.Equal("100", screen.Amount.Value);
        Assert.Equal(1f, screen.Fill.FillAmount);
        Assert.Equal(0, screen.Flash.Color.A);

        // 100 less 25.5 leaves 74.5: the label rounds that up to 75, while the bar keeps the exact
        // share, 0.745.
        health.ApplyDamage(25.5f);
        camp.Engine.Step();
        Assert.Equal("75", screen.Amount.Value);
        Assert.Equal(0.745f, screen.Fill.FillAmount, 3);
        Assert.True(screen.Flash.Color.A > 200);

        camp.Seconds(1);
        Assert.Equal(0, screen.Flash.Color.A);

        // at zero the bar is empty and says so, instead of vanishing
        health.ApplyDamage(200);
        // 200 is more than the 74.5 left, so the label has to stop at 0 instead of going negative.
        camp.Engine.Step();
        Assert.Equal("0", screen.Amount.Value);
        Assert.Equal(0f, screen.Fill.FillAmount);
    }
}
