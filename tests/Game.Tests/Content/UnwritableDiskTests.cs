using CampKeeper.Engine;
using CampKeeper.Game.Tests.Persistence;
using CampKeeper.Tests;

namespace CampKeeper.Game.Tests.Content;

public class UnwritableDiskTests
{
    [Theory]
    [InlineData(DiskFault.ReadOnly)]
    [InlineData(DiskFault.Full)]
    public void The_camp_plays_its_day_on_a_disk_that_takes_no_writes_and_says_so_once_per_file(DiskFault fault)
    {
        using var camp = new CampRun(startWave: true, files: new FaultyFileSystem { Fault = fault });
        camp.Seconds(4);
        var screen = UIManager.GetUIScreen<AttackUIScreen>();

        // start-up ran to its end: the day's panel is up and the wave came after the three-second countdown
        Assert.True(screen.DayText.GameObject.ActiveInHierarchy);
        Assert.Equal(GameStateType.Protection, camp.Game.GameState);
        Assert.True(ZombieCount() > 0);
        Assert.Contains(camp.Engine.Lines, line => line.Line.Contains("analytics.jsonl cannot be written"));
        Assert.DoesNotContain(camp.Engine.Lines, line => line.Line.Contains("Exception"));

        // a save that cannot be written: one log line, the note on screen for a few seconds, each time it fails
        var note = Scene.Current.FindFirst<SaveFailedNote>()!;
        Bootstrap.Current.SaveGame();
        Bootstrap.Current.SaveGame();
        Assert.True(note.Showing);
        Assert.True(note.Note.ActiveSelf);
        Assert.Single(camp.Engine.Errors, line => line.Contains("Preferences could not be saved"));
        camp.Seconds(SaveFailedNote.ShowSeconds + 0.1f);
        Assert.False(note.Note.ActiveSelf);
        Assert.Single(camp.Engine.Lines, line => line.Line.Contains("analytics.jsonl cannot be written"));
    }

    [Theory]
    [InlineData(DiskFault.ReadOnly)]
    [InlineData(DiskFault.Full)]
    public void A_saved_camp_resumes_on_a_disk_that_takes_no_writes_restarts_after_a_death_and_loses_nothing(DiskFault fault)
    {
        var disk = new FaultyFileSystem();
        using var camp = new CampRun(cheats: true, files: disk);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 15;
        SaveFlowTests.WinWave(camp);
        camp.Relaunch();
        byte[] stored = File.ReadAllBytes(camp.Engine.Host.Store.FilePath);

        disk.Fault = fault;
        camp.Relaunch();
        camp.Seconds(0.5f);

        // resumed as quit: the wave won, its panel's button leading to the next day
        Assert.Equal(15, camp.Game.trash.Ammount);
        Assert.Equal(WaveTimerState.Completed, camp.Game.waveTimerState);
        Assert.True(UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click());
        camp.Game.trash.Ammount = 80;
        // the restart after a death reads the store's entries in memory, which hold what could not be written
        var screen = SaveFlowTests.Die(camp);
        Assert.True(Scene.Current.FindFirst<SaveFailedNote>()!.Showing);
        SaveFlowTests.TryAgain(camp, screen);
        Assert.Equal(15, camp.Game.trash.Ammount);
        Assert.Equal((WaveTimerState.OnTimer, 1), (camp.Game.waveTimerState, camp.Game.waveCompleted));
        Assert.Equal(stored, File.ReadAllBytes(camp.Engine.Host.Store.FilePath));
        Assert.DoesNotContain(camp.Engine.Lines, line => line.Line.Contains("Exception"));

        // the disk takes writes again: the next save stores the camp as it is
        disk.Fault = DiskFault.None;
        camp.Game.trash.Ammount = 22;
        Bootstrap.Current.SaveGame();
        Assert.Contains(camp.Engine.Lines, line => line.Line.Contains("Preferences are saved to"));
        Assert.Equal(22, new PrefsStore(camp.Engine.DataFolder).GetString(PlayerDataInstaller.saveKey) is { } text
            ? JsonRecords.Deserialize<PlayerData>(text)!.save!.trashCount : -1);
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("both")]
    public void A_saved_camp_whose_files_cannot_be_read_plays_without_saving_and_leaves_them_alone(string unreadable)
    {
        var disk = new FaultyFileSystem();
        using var camp = new CampRun(cheats: true, files: disk);
        camp.Seconds(0.5f);
        camp.Game.trash.Ammount = 15;
        SaveFlowTests.WinWave(camp);
        camp.Game.trash.Ammount = 16;
        camp.Relaunch();
        string folder = camp.Engine.DataFolder;
        var before = Directory.GetFiles(folder, "prefs.json*").ToDictionary(path => path, File.ReadAllBytes);
        foreach (string name in unreadable == "both" ? ["prefs.json", "prefs.json.bak"] : new[] { unreadable })
            disk.ReadFailures[name] = new UnauthorizedAccessException($"Access to the path '{name}' is denied.");

        camp.Relaunch(quitting: false);
        camp.Seconds(0.5f);
        // the backup, one save older, is played when only the file is unreadable; else a fresh camp
        Assert.Equal(unreadable == "prefs.json" ? 15 : 0, camp.Game.trash.Ammount);
        // the note comes up with the first change, whenever that is (a fresh camp's record of its first day)
        bool noted = Scene.Current.FindFirst<SaveFailedNote>()!.Showing;
        for (float played = 0; played < AutosaveSystem.PlaySeconds + 1; played += 0.5f)
        {
            camp.Seconds(0.5f);
            noted |= Scene.Current.FindFirst<SaveFailedNote>()!.Showing;
        }
        camp.Engine.Host.RaiseFocus(false);
        camp.Engine.Host.RaiseQuit();

        Assert.True(noted || Scene.Current.FindFirst<SaveFailedNote>()!.Showing, "the player was never told");
        var said = File.ReadAllLines(Path.Combine(folder, EngineLog.FileName)).Where(line => line.Contains("[warning] ") || line.Contains("[error] ")).ToList();
        Assert.Contains("without saving, and the files are left as they are", Assert.Single(said));
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(folder, "prefs.json*").Order());
        foreach (var (path, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    static int ZombieCount() => CharacterComponent.Hashset.Count(c => c.CharacterType == CharacterType.Zombie);
}
