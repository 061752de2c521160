/*
 * Checks that PrefsStore keeps typed entries in prefs.json through restarts, failed writes,
 * damaged files and files that cannot be read. A restart is played by opening a second store on
 * the same folder, so what it returns is what reached the disk. Most tests save twice, which
 * leaves the newer state in prefs.json and the older in prefs.json.bak, then spoil a file or make
 * the FaultyFileSystem fail. They then check three things together: the values in memory, the
 * files left behind and the number of log lines.
 */
using CampKeeper.Tests;

namespace CampKeeper.Engine.Tests;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Reads the folder afresh on each call, as the next start of the game would.
    /// </summary>
    private PrefsStore Open() => new PrefsStore(folder.Path);

    [Fact]
    public void Missing_file_is_an_empty_store_and_nothing_is_logged()
    {
        var store = Open();

        Assert.False(store.HasKey("saveKey"));
        Assert.Equal("fallback", store.GetString("saveKey", "fallback"));
        Assert.Equal(-1, store.GetInt("game.sound.state", -1));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Getters_see_only_entries_of_their_own_type()
    {
        var store = Open();
        store.SetString("name", "12");
        store.SetInt("count", 12);

        // The text "12" is not parsed as a number: an entry of the other type counts as absent and
        // the fallback is returned.
        Assert.Equal(7, store.GetInt("name", 7));
        Assert.Equal("none", store.GetString("count", "none"));
        Assert.True(store.HasKey("name"));
        Assert.True(store.HasKey("count"));

        store.SetInt("name", 3);
        Assert.Equal(3, store.GetInt("name"));
        // A key holds one entry across both types, so setting the integer removed the text, and
        // the getter falls back to an empty string.
        Assert.Equal("", store.GetString("name"));
    }

    [Fact]
    public void Every_change_is_on_disk_for_the_next_start()
    {
        var store = Open();
        // Quotes, angle brackets and a non-ASCII letter must come back unchanged after being
        // written inside JSON.
        store.SetString("saveKey", "{\"wave\":3,\"note\":\"<b>é</b>\"}");
        store.SetInt("game.sound.state", 1);
        store.SetInt("game.haptic.state", 0);
        store.SetString("doomed", "x");
        store.DeleteKey("doomed");

        // The first store was neither closed nor flushed, so each setter must have written the
        // file by itself.
        var reopened = Open();
        Assert.Equal("{\"wave\":3,\"note\":\"<b>é</b>\"}", reopened.GetString("saveKey"));
        Assert.Equal(1, reopened.GetInt("game.sound.state", -1));
        Assert.Equal(0, reopened.GetInt("game.haptic.state", -1));
        Assert.False(reopened.HasKey("doomed"));

        reopened.DeleteAll();
        // The emptied state has to hold on disk. Deleting only the main file would not do, because
        // a missing file beside a sound backup is restored.
        Assert.False(Open().HasKey("saveKey"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_write_keeps_the_previous_file_as_backup_and_leaves_no_temporary_file()
    {
        var store = Open();
        store.SetInt("wave", 1);
        // The first write has no earlier file to keep, so no backup appears.
        Assert.False(File.Exists(folder.File("prefs.json.bak")));

        store.SetInt("wave", 2);

        // The backup has the same format as the main file, so a store opened under its name can
        // read it.
        Assert.Equal(1, new PrefsStore(folder.Path, "prefs.json.bak").GetInt("wave"));
        Assert.Equal(2, Open().GetInt("wave"));
        Assert.False(File.Exists(folder.File("prefs.json.tmp")));
    }

    [Fact]
    public void A_change_that_leaves_the_content_as_it_is_writes_nothing_so_the_backup_stays_one_save_older()
    {
        var store = Open();
        store.SetInt("wave", 1);
        store.SetInt("wave", 2);

        // as a quit does: saved from its callback, then again from the quitting notification
        store.SetInt("wave", 2);
        // Had the repeated value been written, the file holding 2 would have become the backup and
        // the older save would be lost.
        Assert.Equal(1, new PrefsStore(folder.Path, "prefs.json.bak").GetInt("wave"));

        store.SetString("saveKey", "{}");
        store.SetString("saveKey", "{}");
        var backup = new PrefsStore(folder.Path, "prefs.json.bak");
        // The backup is the state before saveKey was first set. The second, identical SetString
        // did not push it out.
        Assert.Equal((2, false), (backup.GetInt("wave"), backup.HasKey("saveKey")));
        Assert.Equal("{}", Open().GetString("saveKey"));
    }

    [Fact]
    public void A_write_into_a_vanished_folder_is_logged_and_does_not_throw()
    {
        var store = Open();
        store.SetInt("wave", 1);
        // The store is already open, so only its next write meets the missing folder.
        Directory.Delete(folder.Path, recursive: true);

        store.SetInt("wave", 2);

        Assert.Equal(2, store.GetInt("wave"));
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains("prefs.json"));
        // The store does not recreate the folder. The new value lives on in memory and the failure
        // is only logged.
        Assert.False(Directory.Exists(folder.Path));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_intact()
    {
        var store = Open();
        store.SetInt("wave", 1);
        // A folder where the temporary file belongs makes the write fail even for a privileged user.
        Directory.CreateDirectory(folder.File("prefs.json.tmp"));

        store.SetInt("wave", 2);

        Assert.Single(log.At(LogLevel.Error));
        // The obstacle is removed before reopening, so the value read below comes from prefs.json
        // as the failed write left it.
        Directory.Delete(folder.File("prefs.json.tmp"));
        Assert.Equal(1, Open().GetInt("wave"));
    }

    // A real store's text, cut and spoiled in the ways a crash, a disk or a hand can spoil it.
    private static readonly byte[] Sound = "{\n  \"text\": {\n    \"saveKey\": \"{\\\"wave\\\":3,\\\"note\\\":\\\"é\\\"}\"\n  },\n  \"int\": {\n    \"wave\": 2\n  }\n}"u8.ToArray();

    /// <summary>
    /// Each entry spoils the file at a given path and works whether or not a file is there. The
    /// names serve as the theory's data and show up in the test results.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> DamageMakers = new()
    {
        ["zero bytes"] = path => File.WriteAllBytes(path, []),
        ["blank"] = path => File.WriteAllText(path, "  \n"),
        ["NUL bytes"] = path => File.WriteAllBytes(path, new byte[4096]),
        ["cut after 1 byte"] = path => File.WriteAllBytes(path, Sound[..1]),
        ["cut at a quarter"] = path => File.WriteAllBytes(path, Sound[..(Sound.Length / 4)]),
        ["cut in the middle"] = path => File.WriteAllBytes(path, Sound[..(Sound.Length / 2)]),
        ["cut before the last byte"] = path => File.WriteAllBytes(path, Sound[..^1]),
        ["bad UTF-8"] = path => File.WriteAllBytes(path, [.. "{\"text\":{\"saveKey\":\""u8, 0xC3, 0x28, 0xFF, .. "\"}}"u8]),
        ["garbage"] = path => File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x9F, 0x22]),
        ["wrong entry type"] = path => File.WriteAllText(path, "{\"int\":{\"wave\":\"two\"}}"),
        ["not an object"] = path => File.WriteAllText(path, "[1,2,3]"),
        ["50 MB"] = path =>
        {
            // Setting the length gives a file of that size without building 50 MB of content in
            // memory.
            using var stream = File.Create(path);
            stream.SetLength(50 * 1024 * 1024);
        },
        ["a folder"] = path =>
        {
            // A folder cannot be created where a file stands. The folder "inside" lets
            // AssertKeptAside see that the whole folder was moved.
            File.Delete(path);
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        },
        ["a named pipe"] = MakePipe,
    };

    public static TheoryData<string> Damages => new(DamageMakers.Keys);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_once_and_a_sound_backup_restored(string damage)
    {
        var store = Open();
        // Two saves put 1 in the backup and 2 in the main file, so reading 1 later proves that the
        // backup was used.
        store.SetInt("wave", 1);
        store.SetInt("wave", 2);
        DamageMakers[damage](folder.File("prefs.json"));

        var recovered = Open();

        Assert.Equal(1, recovered.GetInt("wave"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("prefs.json is damaged", line.Line);
        Assert.Contains("restored the backup", line.Line);
        AssertKeptAside("prefs.json", damage);
        // The recovered entries are back in the main file: the next start reads it and says nothing.
        Assert.Equal(1, Open().GetInt("wave"));
        // Still the one line from the recovery: a second report would mean that the main file had
        // not been put right.
        Assert.Single(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_beside_a_damaged_backup_starts_empty(string damage)
    {
        // No store has saved here, so both files exist only in their spoiled form.
        DamageMakers[damage](folder.File("prefs.json"));
        DamageMakers["cut in the middle"](folder.File("prefs.json.bak"));

        var store = Open();

        Assert.False(store.HasKey("wave"));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
        AssertKeptAside("prefs.json", damage);
        // The damaged backup is also set aside under its own name, byte for byte, so it can still
        // be examined or rescued by hand.
        Assert.Equal(Sound[..(Sound.Length / 2)], File.ReadAllBytes(Single("prefs.json.bak.corrupt-*")));
        // After starting empty the store must save normally again, and the next start must find
        // nothing to complain about.
        store.SetInt("wave", 1);
        Assert.Equal(1, Open().GetInt("wave"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void An_integer_entry_too_large_for_its_type_is_read_as_the_nearest_and_the_rest_is_kept()
    {
        // 2147483648 is one more than an int can hold and becomes int.MaxValue, -1e400 becomes
        // int.MinValue, and 2.7 loses its fraction and becomes 2. Only "ok" fits as it is.
        File.WriteAllText(folder.File("prefs.json"), "{\"text\":{\"saveKey\":\"{}\"},\"int\":{\"wave\":2147483648,\"low\":-1e400,\"part\":2.7,\"ok\":4}}");

        var store = Open();

        Assert.Equal((int.MaxValue, int.MinValue, 2, 4), (store.GetInt("wave"), store.GetInt("low"), store.GetInt("part"), store.GetInt("ok")));
        Assert.Equal("{}", store.GetString("saveKey"));
        Assert.Contains("wave, low, part do not fit", Assert.Single(log.At(LogLevel.Warning)));
        // Numbers out of range do not make the file damaged, so it is not moved aside and the text
        // entries survive.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_damaged_file_with_no_backup_at_all_starts_empty()
    {
        File.WriteAllText(folder.File("prefs.json"), "{\"text\":");

        Assert.False(Open().HasKey("wave"));
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Single(log.Lines);
        // The helper itself asserts that exactly one file was set aside.
        Single("prefs.json.corrupt-*");
    }

    [Fact]
    public void A_missing_file_beside_a_sound_backup_is_restored_with_a_line()
    {
        File.WriteAllBytes(folder.File("prefs.json.bak"), Sound);

        Assert.Equal(2, Open().GetInt("wave"));

        Assert.Contains("prefs.json is missing; restored the backup", Assert.Single(log.At(LogLevel.Warning)));
        // The restored file equals the backup byte for byte, so it is a copy and not a newly
        // formatted save.
        Assert.Equal(Sound, File.ReadAllBytes(folder.File("prefs.json")));
    }

    [Theory]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.ReadOnly)]
    public void A_damaged_file_stays_in_place_until_the_backup_can_replace_it(DiskFault fault)
    {
        // Nine bytes end inside the first key, so the main file is not valid JSON, while the
        // backup is sound.
        File.WriteAllBytes(folder.File("prefs.json"), Sound[..9]);
        File.WriteAllBytes(folder.File("prefs.json.bak"), Sound);
        // The fault is on before the store opens, so the recovery itself cannot write or move
        // anything.
        var disk = new FaultyFileSystem { Fault = fault };

        var store = new PrefsStore(folder.Path, files: disk);

        // the backup is read directly; nothing on disk has moved
        Assert.Equal(2, store.GetInt("wave"));
        Assert.Contains("the backup is read directly", Assert.Single(log.Lines).Line);
        Assert.Equal(Sound[..9], File.ReadAllBytes(folder.File("prefs.json")));
        Assert.Equal(Sound, File.ReadAllBytes(folder.File("prefs.json.bak")));
        // The exact list of names rules out a leftover temporary file or a second copy set aside.
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());

        // once the disk takes writes again, the first change moves the damaged file aside and keeps the good one as backup
        disk.Fault = DiskFault.None;
        store.SetInt("wave", 3);
        Assert.Equal(3, Open().GetInt("wave"));
        // An ordinary save would turn the main file into the backup. Here that would replace the
        // good backup with the damaged file, so the backup must stay as it was.
        Assert.Equal(Sound, File.ReadAllBytes(folder.File("prefs.json.bak")));
        Assert.Equal(Sound[..9], File.ReadAllBytes(Single("prefs.json.corrupt-*")));
    }

    [Theory]
    [InlineData(DiskFault.Write)]
    [InlineData(DiskFault.Flush)]
    [InlineData(DiskFault.Rename)]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.ReadOnly)]
    public void A_failing_disk_keeps_the_previous_save_says_so_once_and_the_next_change_tries_again(DiskFault fault)
    {
        var disk = new FaultyFileSystem();
        var store = new PrefsStore(folder.Path, files: disk);
        // Both saves are made while the disk works, so main and backup hold 2 and 1 before the
        // fault begins.
        store.SetInt("wave", 1);
        store.SetInt("wave", 2);
        var failures = new List<string>();
        store.WriteFailed += failures.Add;

        disk.Fault = fault;
        store.SetInt("wave", 3);
        store.SetString("saveKey", "{}");

        Assert.Equal(3, store.GetInt("wave"));
        // The event is raised for both failed changes, while the log gets one line for the whole
        // streak.
        Assert.Equal(2, failures.Count);
        Assert.Contains("could not be saved", Assert.Single(log.Lines).Line);
        Assert.Equal(LogLevel.Error, log.Lines[0].Level);
        // Read through the ordinary file system, so this is what is really on disk: neither the
        // main file nor the backup moved on.
        Assert.Equal(2, Open().GetInt("wave"));
        Assert.Equal(1, new PrefsStore(folder.Path, "prefs.json.bak").GetInt("wave"));
        // A write that fails partway must also clear away its temporary file.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        disk.Fault = DiskFault.None;
        store.SetInt("wave", 4);

        Assert.Equal(4, Open().GetInt("wave"));
        // This entry was set while the disk was failing. It is saved now because a write puts down
        // the whole store and not just the latest change.
        Assert.Equal("{}", Open().GetString("saveKey"));
        // The end of a failing streak is logged too, and without another WriteFailed.
        Assert.Contains("saved to", log.Lines[^1].Line);
        Assert.Equal(2, failures.Count);
    }

    [Fact]
    public void The_store_starts_on_a_read_only_folder_and_keeps_its_entries_in_memory()
    {
        File.WriteAllBytes(folder.File("prefs.json"), Sound);
        // The read-only fault still allows reading, so the store loads and only its save is
        // refused.
        var store = new PrefsStore(folder.Path, files: new FaultyFileSystem { Fault = DiskFault.ReadOnly });

        store.SetInt("wave", 9);

        Assert.Equal(9, store.GetInt("wave"));
        Assert.Equal(Sound, File.ReadAllBytes(folder.File("prefs.json")));
    }

    private static readonly Exception InputOutput = new IOException("Input/output error");
    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so both kinds of read failure
    /// are tried.
    /// </summary>
    private static readonly Exception Denied = new UnauthorizedAccessException("Access to the path is denied.");

    // (the file's state, the backup's state, the wave the store plays from: 0 for none)
    public static TheoryData<string, string, int> ReadErrors => new()
    {
        { "an I/O error", "sound", 1 },
        { "denied", "sound", 1 },
        { "denied", "denied", 0 },
        { "denied", "missing", 0 },
        { "missing", "denied", 0 },
        { "cut", "an I/O error", 0 },
    };

    /// <summary>
    /// In contrast to damage, a read error says nothing about the content, which may be perfectly
    /// good. One unreadable file is therefore enough to stop saving, even when the other is missing
    /// or cut.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadErrors))]
    public void A_file_that_cannot_be_read_is_left_alone_and_the_store_plays_without_saving(string file, string backup, int wave)
    {
        var disk = new FaultyFileSystem();
        Prepare(disk, "prefs.json", file);
        Prepare(disk, "prefs.json.bak", backup);
        // Taken before the store opens, so the comparison at the end covers both loading and the
        // later changes.
        var before = Snapshot();
        var failures = new List<string>();

        var store = new PrefsStore(folder.Path, files: disk);
        // The handler can be attached only after the constructor has read the files, so the
        // player's notice has to wait for a change.
        store.WriteFailed += failures.Add;
        Assert.Equal(wave, store.GetInt("wave"));
        store.SetInt("wave", 5);
        store.SetString("saveKey", "{}");

        Assert.Equal(5, store.GetInt("wave"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("cannot be read", line.Line);
        Assert.Contains("without saving, and the files are left as they are", line.Line);
        Assert.Contains(wave == 0 ? "starting empty" : "playing from the backup", line.Line);
        // the player is told once, with the first change
        Assert.Single(failures);
        // Nothing was created, moved or rewritten; even the cut file was not set aside.
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Puts a file in the given state. The two unreadable states write a sound file and register an
    /// exception under its name, so only the store's disk fails and Snapshot can still read it.
    /// </summary>
    private void Prepare(FaultyFileSystem disk, string name, string state)
    {
        string path = folder.File(name);
        switch (state)
        {
            // Holds wave 1 where the shared sample holds 2, so a test expecting 1 would notice if
            // the unreadable file had been used after all.
            case "sound": File.WriteAllText(path, "{\"int\":{\"wave\":1}}"); break;
            case "cut": File.WriteAllBytes(path, Sound[..9]); break;
            case "missing": break;
            default:
                File.WriteAllBytes(path, Sound);
                disk.ReadFailures[name] = state == "denied" ? Denied : InputOutput;
                break;
        }
    }

    /// <summary>
    /// Maps each name to its content as text, so two snapshots are equal only if both the names and
    /// the bytes match.
    /// </summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.GetFileSystemEntries(folder.Path).ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path)));

    public static TheoryData<string> Links => new() { "a file", "a link to a file", "a folder", "a named pipe", "nothing" };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_in_place_of_the_file_is_read_through_and_never_written_through(string target)
    {
        using var elsewhere = new TempFolder();
        string linked = elsewhere.File("camp.json");
        switch (target)
        {
            case "a file": File.WriteAllBytes(linked, Sound); break;
            case "a link to a file":
                File.WriteAllBytes(elsewhere.File("real.json"), Sound);
                File.CreateSymbolicLink(linked, elsewhere.File("real.json"));
                break;
            case "a folder": Directory.CreateDirectory(linked); break;
            case "a named pipe": MakePipe(linked); break;
        }
        // For "nothing" no target was created, which leaves a dangling link.
        File.CreateSymbolicLink(folder.File("prefs.json"), linked);

        var store = Open();
        // This save must replace the link in the folder and not follow it, or the file elsewhere
        // would change.
        store.SetInt("wave", 7);

        // True for "a file" and "a link to a file", the two targets with readable content.
        if (target.Contains("file"))
        {
            Assert.Equal("{\"wave\":3,\"note\":\"é\"}", store.GetString("saveKey"));
            Assert.Empty(log.Lines);
        }
        else
        {
            var line = Assert.Single(log.Lines).Line;
            // A dangling link counts as unreadable and not as a missing file, while a folder or a
            // pipe is treated as damage.
            Assert.Contains(target == "nothing" ? "cannot be read" : "is damaged", line);
        }
        // whatever the link names is left as it was
        if (target.Contains("file")) Assert.Equal(Sound, File.ReadAllBytes(linked));
        else if (target == "a folder") Assert.True(Directory.Exists(linked));
        else if (target == "nothing") Assert.False(Path.Exists(linked));
    }

    /// <summary>
    /// Checks that exactly one entry was set aside and that it is the damaged one. A folder is
    /// known by its inner folder and a file by its length; a pipe has no length worth comparing, so
    /// its presence is enough.
    /// </summary>
    private void AssertKeptAside(string name, string damage)
    {
        string aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, name + ".corrupt-*"));
        if (damage == "a folder")
            Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        else if (damage != "a named pipe")
            Assert.Equal(FileBytesOf(damage), new FileInfo(aside).Length);
        // The name itself may be in use again by a restored file, so only a folder left in its
        // place is ruled out.
        Assert.False(Directory.Exists(folder.File(name)));
    }

    /// <summary>
    /// Makes the same damage again in a folder of its own and measures it, so no sizes have to be
    /// listed beside the makers. It suits only damage that yields a file, since a folder has no
    /// length.
    /// </summary>
    private static long FileBytesOf(string damage)
    {
        using var folder = new TempFolder();
        DamageMakers[damage](folder.File("probe"));
        return new FileInfo(folder.File("probe")).Length;
    }

    private static void MakePipe(string path)
    {
        // no named pipes in the file system on Windows: a plain empty file stands in
        if (!NamedPipe.TryMake(path))
            File.WriteAllBytes(path, []);
    }

    /// <summary>
    /// Fails unless exactly one file matches, and returns its full path. Folders are not counted.
    /// </summary>
    private string Single(string pattern) => Assert.Single(Directory.GetFiles(folder.Path, pattern));
}
