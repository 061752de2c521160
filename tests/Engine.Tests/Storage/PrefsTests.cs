/*
 * Checks that the static Prefs calls read and write whichever store Prefs.Store holds, and that
 * they throw once it is null. That property is static, so Dispose puts back what it held before
 * the test.
 */
namespace CampKeeper.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly PrefsStore? previous = Prefs.Store;

    public void Dispose()
    {
        Prefs.Store = previous;
        folder.Dispose();
    }

    [Fact]
    public void Calls_go_to_the_current_store()
    {
        var store = new PrefsStore(folder.Path);
        Prefs.Store = store;

        Prefs.SetInt("game.sound.state", 1);
        Prefs.SetString("saveKey", "{}");

        Assert.Equal(1, store.GetInt("game.sound.state"));
        Assert.Equal("{}", Prefs.GetString("saveKey"));
        Prefs.DeleteKey("saveKey");
        Assert.False(Prefs.HasKey("saveKey"));
        Prefs.DeleteAll();
        // The fallback 5 differs from the stored 1, so getting it back proves the key is gone.
        Assert.Equal(5, Prefs.GetInt("game.sound.state", 5));
    }

    [Fact]
    public void Without_a_store_calls_fail_with_a_clear_message()
    {
        Prefs.Store = null;

        var error = Assert.Throws<InvalidOperationException>(() => Prefs.GetInt("game.sound.state"));
        Assert.Contains("Prefs.Store", error.Message);
    }
}
