/*
 * Checks that the static Rand draws from its current Source, by matching it call for call with a
 * separate generator of the same seed. Source is shared by the whole process, so it is saved on
 * construction and put back in Dispose.
 */
namespace CampKeeper.Engine.Tests;

public sealed class RandTests : IDisposable
{
    private readonly GameRandom previous = Rand.Source;

    public void Dispose() => Rand.Source = previous;

    [Fact]
    public void Draws_come_from_the_current_source()
    {
        Rand.Source = new GameRandom(99);
        Rand.InitState(21);
        var expected = new GameRandom(21);

        Assert.Equal(expected.Value, Rand.Value);
        Assert.Equal(expected.Range(0, 100), Rand.Range(0, 100));
        Assert.Equal(expected.Range(-1f, 1f), Rand.Range(-1f, 1f));
        Assert.Equal(expected.InsideUnitSphere, Rand.InsideUnitSphere);
        Assert.Equal(expected.OnUnitSphere, Rand.OnUnitSphere);
        Assert.Equal(expected.InsideUnitCircle, Rand.InsideUnitCircle);
        Assert.Equal(expected.State, Rand.State);
    }
}
