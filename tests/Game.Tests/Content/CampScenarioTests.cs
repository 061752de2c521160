using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class CampScenarioTests
{
    [Fact]
    public void The_camp_starts_without_errors()
    {
        using var camp = new CampRun();
        camp.Seconds(10);
        Assert.Empty(camp.Engine.Errors);
        Assert.NotNull(camp.Game.Player);
        Assert.True(File.Exists(camp.AnalyticsPath));
    }
}
