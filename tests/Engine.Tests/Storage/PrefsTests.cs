namespace CampKeeper.Engine.Tests;

public sealed class PrefsTests
{
    [Fact]
    public void Calls_go_to_the_running_engines_store()
    {
        using var engine = new EngineFixture();

        Prefs.SetInt("game.sound.state", 1);
        Prefs.SetString("saveKey", "{}");

        Assert.Equal(1, engine.Host.Store.GetInt("game.sound.state"));
        Assert.Equal("{}", Prefs.GetString("saveKey"));
        Prefs.DeleteKey("saveKey");
        Assert.False(Prefs.HasKey("saveKey"));
        Prefs.DeleteAll();
        Assert.Equal(5, Prefs.GetInt("game.sound.state", 5));
    }

    [Fact]
    public void Without_an_engine_calls_fail_with_a_clear_message()
    {
        new EngineFixture().Dispose();

        var error = Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("game.sound.state"));
        Assert.Contains("No engine is running", error.Message);
    }
}
