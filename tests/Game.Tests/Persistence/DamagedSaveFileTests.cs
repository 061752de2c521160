using System.Text;
using System.Text.Json;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Persistence;

/// <summary>
/// Save files a crash, a full disk or a stray program can leave in the data folder: every one starts the camp, from the
/// backup of the previous write when that reads, else fresh. The damaged bytes are kept aside once, one log line says
/// what happened, and a later launch (even after a kill) neither reads nor reports them again.
/// </summary>
public sealed class DamagedSaveFileTests : IDisposable
{
    /// <summary>A camp on its third day with 23 scrap: what every backup below holds.</summary>
    const string Camp = "camp.json";

    /// <summary>Made by the test rather than kept as a fixture: 50 MB of log lines where the store belongs.</summary>
    const string Huge = "50 MB of log lines";

    /// <summary>Made by the test: a folder where the store belongs.</summary>
    const string Folder = "a folder";

    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Persistence", "DamagedSaves");

    readonly string folder = Path.Combine(Path.GetTempPath(), "campkeeper-game-tests", Guid.NewGuid().ToString("N"));

    public enum Start { FromBackup, Fresh }

    /// <summary>Where the damaged content ends up: the file moved aside, it and its backup, or the save entry kept under another key.</summary>
    public enum Aside { File, FileAndBackup, Entry }

    public static TheoryData<string, string?, Start, Aside> Rows => new()
    {
        { "zero-bytes.json", Camp, Start.FromBackup, Aside.File },
        { "blank.json", Camp, Start.FromBackup, Aside.File },
        { "nul-bytes.json", Camp, Start.FromBackup, Aside.File },
        { "cut-early.json", Camp, Start.FromBackup, Aside.File },
        { "cut-midway.json", Camp, Start.FromBackup, Aside.File },
        { "cut-late.json", Camp, Start.FromBackup, Aside.File },
        { "bad-utf8.json", Camp, Start.FromBackup, Aside.File },
        { "entry-not-text.json", Camp, Start.FromBackup, Aside.File },
        { "not-an-object.json", Camp, Start.FromBackup, Aside.File },
        { Huge, Camp, Start.FromBackup, Aside.File },
        { "cut-midway.json", null, Start.Fresh, Aside.File },
        { Folder, Camp, Start.FromBackup, Aside.File },
        { Folder, null, Start.Fresh, Aside.File },
        { "nul-bytes.json", "cut-late.json", Start.Fresh, Aside.FileAndBackup },
        // the store reads, the save inside it does not: the store's backup is not the game's to pick from
        { "empty-save-text.json", Camp, Start.Fresh, Aside.Entry },
        { "save-text-cut.json", Camp, Start.Fresh, Aside.Entry },
        { "save-text-not-a-record.json", Camp, Start.Fresh, Aside.Entry },
    };

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Theory]
    [MemberData(nameof(Rows), DisableDiscoveryEnumeration = true)]
    public void A_damaged_save_file_starts_the_camp_and_is_kept_aside_and_reported_once(string damage, string? backup, Start start, Aside aside)
    {
        Directory.CreateDirectory(folder);
        byte[] damaged = damage switch { Huge => HugeFile(), Folder => [], _ => Fixture(damage) };
        if (damage == Folder) Directory.CreateDirectory(Path.Combine(folder, "prefs.json", "photos"));
        else File.WriteAllBytes(Path.Combine(folder, "prefs.json"), damaged);
        if (backup != null) File.WriteAllBytes(Path.Combine(folder, "prefs.json.bak"), Fixture(backup));
        string? damagedEntry = aside == Aside.Entry ? SavedText(damaged) : null;

        using var camp = new CampRun(dataFolder: folder);
        camp.Seconds(1);
        Started(camp.Game, start);
        camp.Relaunch(quitting: false);
        camp.Seconds(1);

        Started(camp.Game, start);
        var said = Said();
        Assert.True(said.Count == 1, string.Join(" | ", said));
        Assert.Matches("damaged|cannot be read", said[0]);
        string[] movedAside = Directory.GetFileSystemEntries(folder, "prefs.json*.corrupt-*");
        Assert.Equal(aside switch { Aside.File => 1, Aside.FileAndBackup => 2, _ => 0 }, movedAside.Length);
        if (aside == Aside.Entry)
            Assert.Equal(damagedEntry, Prefs.GetString(PlayerDataInstaller.saveKey + SaveExtension.UnreadableSuffix));
        else if (damage != Folder)
            Assert.Equal(damaged.Length, new FileInfo(movedAside.Single(path => !path.Contains(".bak."))).Length);
    }

    static void Started(GameData game, Start start)
    {
        Assert.NotNull(game.Player);
        if (start == Start.FromBackup)
        {
            Assert.Equal((23, 2), (game.trash.Ammount, game.waveCompleted));
        }
        else
        {
            Assert.Null(game.save);
            Assert.Equal((0, 0), (game.trash.Ammount, game.waveCompleted));
        }
    }

    static string? SavedText(byte[] store) =>
        JsonDocument.Parse(store).RootElement.GetProperty("text").GetProperty(PlayerDataInstaller.saveKey).GetString();

    static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(Fixtures, name));

    static byte[] HugeFile()
    {
        byte[] line = "2026-01-01 00:00:00.000 a log line that was written into the wrong file\n"u8.ToArray();
        var bytes = new byte[50 * 1024 * 1024];
        for (int at = 0; at < bytes.Length; at += line.Length)
            line.AsSpan(0, Math.Min(line.Length, bytes.Length - at)).CopyTo(bytes.AsSpan(at));
        return bytes;
    }

    /// <summary>Every warning and error the launches have written to the log file.</summary>
    List<string> Said()
    {
        using var reader = new StreamReader(new FileStream(Path.Combine(folder, EngineLog.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete), Encoding.UTF8);
        var said = new List<string>();
        while (reader.ReadLine() is { } line)
            if (line.Contains("[warning] ", StringComparison.Ordinal) || line.Contains("[error] ", StringComparison.Ordinal)) said.Add(line);
        return said;
    }
}
