using CampKeeper.Engine;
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

    static int ZombieCount() => CharacterComponent.Hashset.Count(c => c.CharacterType == CharacterType.Zombie);
}
