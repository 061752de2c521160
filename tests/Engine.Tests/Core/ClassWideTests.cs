/*
 * Checks that static engine state belongs to the engine started last: a new engine sees none of
 * the values set under an earlier one, and disposing it leaves nothing readable.
 */
namespace CampKeeper.Engine.Tests.Core;

public class ClassWideTests
{
    sealed class Tally
    {
        public int Count;
    }

    [Fact]
    public void A_new_engine_starts_with_state_of_its_own_and_a_disposed_one_leaves_none_behind()
    {
        // the first engine is left running, as a test that forgets to dispose it would
        var first = new EngineFixture();
        ClassWide.Of<Tally>().Count = 3;
        Screen.Width = 640;
        Prefs.SetInt("wave", 4);

        using (var second = new EngineFixture())
        {
            Assert.Null(ClassWide.Find<Tally>());
            Assert.Equal(Screen.DefaultWidth, Screen.Width);
            Assert.False(Prefs.HasKey("wave"));
            Assert.Same(second.Host.Random, Rand.Source);
        }

        Assert.Null(ClassWide.Find<Tally>());
        // The first engine is still undisposed here, yet the reads throw: control does not fall
        // back to it.
        Assert.All<Action>([() => _ = Rand.Value, () => _ = Screen.Width, () => Prefs.HasKey("wave"), () => _ = Log.Sink],
            read => Assert.Throws<InvalidOperationException>(read));
        first.Dispose();
    }
}
