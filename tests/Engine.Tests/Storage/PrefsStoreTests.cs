namespace CampKeeper.Engine.Tests;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private PrefsStore Open() => new PrefsStore(_folder.Path);

    [Fact]
    public void Missing_file_is_an_empty_store_and_nothing_is_logged()
    {
        var store = Open();

        Assert.False(store.HasKey("saveKey"));
        Assert.Equal("fallback", store.GetString("saveKey", "fallback"));
        Assert.Equal(-1, store.GetInt("game.sound.state", -1));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Getters_see_only_entries_of_their_own_type()
    {
        var store = Open();
        store.SetString("name", "12");
        store.SetInt("count", 12);

        Assert.Equal(7, store.GetInt("name", 7));
        Assert.Equal("none", store.GetString("count", "none"));
        Assert.True(store.HasKey("name"));
        Assert.True(store.HasKey("count"));

        store.SetInt("name", 3);
        Assert.Equal(3, store.GetInt("name"));
        Assert.Equal("", store.GetString("name"));
    }

    [Fact]
    public void Every_change_is_on_disk_for_the_next_start()
    {
        var store = Open();
        store.SetString("saveKey", "{\"wave\":3,\"note\":\"<b>é</b>\"}");
        store.SetInt("game.sound.state", 1);
        store.SetInt("game.haptic.state", 0);
        store.SetString("doomed", "x");
        store.DeleteKey("doomed");

        var reopened = Open();
        Assert.Equal("{\"wave\":3,\"note\":\"<b>é</b>\"}", reopened.GetString("saveKey"));
        Assert.Equal(1, reopened.GetInt("game.sound.state", -1));
        Assert.Equal(0, reopened.GetInt("game.haptic.state", -1));
        Assert.False(reopened.HasKey("doomed"));

        reopened.DeleteAll();
        Assert.False(Open().HasKey("saveKey"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_write_keeps_the_previous_file_as_backup_and_leaves_no_temporary_file()
    {
        var store = Open();
        store.SetInt("wave", 1);
        Assert.False(File.Exists(_folder.File("prefs.json.bak")));

        store.SetInt("wave", 2);

        Assert.Equal(1, new PrefsStore(_folder.Path, "prefs.json.bak").GetInt("wave"));
        Assert.Equal(2, Open().GetInt("wave"));
        Assert.False(File.Exists(_folder.File("prefs.json.tmp")));
    }

    [Fact]
    public void A_write_into_a_vanished_folder_is_logged_and_does_not_throw()
    {
        var store = Open();
        store.SetInt("wave", 1);
        Directory.Delete(_folder.Path, recursive: true);

        store.SetInt("wave", 2);

        Assert.Equal(2, store.GetInt("wave"));
        Assert.Contains(_log.At(LogLevel.Error), line => line.Contains("prefs.json"));
        Assert.False(Directory.Exists(_folder.Path));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_intact()
    {
        var store = Open();
        store.SetInt("wave", 1);
        // A folder where the temporary file belongs makes the write fail even for a privileged user.
        Directory.CreateDirectory(_folder.File("prefs.json.tmp"));

        store.SetInt("wave", 2);

        Assert.Single(_log.At(LogLevel.Error));
        Directory.Delete(_folder.File("prefs.json.tmp"));
        Assert.Equal(1, Open().GetInt("wave"));
    }

    public static TheoryData<string> Damages => new(DamagedContent.Keys);

    private static readonly Dictionary<string, byte[]> DamagedContent = new()
    {
        ["empty"] = [],
        ["truncated"] = "{\n  \"text\": {\n    \"saveKey\": \"{\\\"wa"u8.ToArray(),
        ["garbage"] = [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x9F, 0x22],
        ["wrong entry type"] = "{\"int\":{\"wave\":\"two\"}}"u8.ToArray(),
        ["not an object"] = "[1,2,3]"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_a_sound_backup_restored(string damage)
    {
        var store = Open();
        store.SetInt("wave", 1);
        store.SetInt("wave", 2);
        File.WriteAllBytes(_folder.File("prefs.json"), DamagedContent[damage]);

        var recovered = Open();

        Assert.Equal(1, recovered.GetInt("wave"));
        Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, _log.Lines[0].Level);
        Assert.Contains("prefs.json", _log.Lines[0].Line);
        Assert.Equal(DamagedContent[damage], File.ReadAllBytes(Single("prefs.json.corrupt-*")));
        // The recovered entries are back in the main file, so the next start needs no backup.
        Assert.Equal(1, new PrefsStore(_folder.Path).GetInt("wave"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_without_a_sound_backup_starts_empty(string damage)
    {
        byte[] damagedBackup = [0x00, 0x01, 0x02];
        File.WriteAllBytes(_folder.File("prefs.json"), DamagedContent[damage]);
        File.WriteAllBytes(_folder.File("prefs.json.bak"), damagedBackup);

        var store = Open();

        Assert.False(store.HasKey("wave"));
        Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, _log.Lines[0].Level);
        Assert.Equal(DamagedContent[damage], File.ReadAllBytes(Single("prefs.json.corrupt-*")));
        Assert.Equal(damagedBackup, File.ReadAllBytes(Single("prefs.json.bak.corrupt-*")));
        store.SetInt("wave", 1);
        Assert.Equal(1, Open().GetInt("wave"));
    }

    [Fact]
    public void A_damaged_file_with_no_backup_at_all_starts_empty()
    {
        File.WriteAllText(_folder.File("prefs.json"), "{\"text\":");

        Assert.False(Open().HasKey("wave"));
        Assert.Single(_log.At(LogLevel.Warning));
        Assert.Single(_log.Lines);
        Single("prefs.json.corrupt-*");
    }

    private string Single(string pattern) => Assert.Single(Directory.GetFiles(_folder.Path, pattern));
}
