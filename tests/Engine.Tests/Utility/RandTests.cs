namespace CampKeeper.Engine.Tests;

public sealed class RandTests
{
    [Fact]
    public void Draws_come_from_the_running_engines_generator()
    {
        using var engine = new EngineFixture(seed: 99);
        Rand.InitState(21);
        var expected = new GameRandom(21);

        Assert.Same(engine.Host.Random, Rand.Source);
        Assert.Equal(expected.Value, Rand.Value);
        Assert.Equal(expected.Range(0, 100), Rand.Range(0, 100));
        Assert.Equal(expected.Range(-1f, 1f), Rand.Range(-1f, 1f));
        Assert.Equal(expected.InsideUnitSphere, Rand.InsideUnitSphere);
        Assert.Equal(expected.OnUnitSphere, Rand.OnUnitSphere);
        Assert.Equal(expected.InsideUnitCircle, Rand.InsideUnitCircle);
        Assert.Equal(expected.State, engine.Host.Random.State);
    }
}
