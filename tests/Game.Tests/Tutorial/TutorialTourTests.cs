/*
 * Plays the shipped tutorial from start to end on the real camp, with TourPlayer moving the
 * survivor through the stick. One test checks the steps entered, the events reported and the state
 * the camp is left in; the other quits partway, relaunches and finishes with a second player.
 * Frame limits turn a step that cannot be finished into a failed assertion instead of an endless
 * loop.
 */
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Tutorial;

public class TutorialTourTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_whole_tour_plays_through_on_the_real_camp_with_the_stick_alone(int seed)
    {
        using var camp = new CampRun(seed);
        camp.Engine.Step();
        var player = new TourPlayer(camp);
        int frames = 0;
        // At most 54,000 frames, which is 15 minutes of play at the player's 60 frames a second.
        for (; frames < 15 * 60 * 60 && !camp.Game.tutorialProgress.completed; frames++) player.Step();

        Assert.Empty(camp.Engine.Errors);
        // The player notes the current step at the start of a frame, so this also requires each
        // step to last until a frame begins.
        Assert.Equal(TutorialSteps.Build().Select(step => step.GetType().Name), player.Entered);
        Assert.True(camp.Game.tutorialProgress.completed, $"stuck at {player.Entered[^1]} after {frames / 60} s");
        var events = TutorialRunnerTests.TutorialEvents(camp);
        Assert.Equal("tutorial_started", events[0]);
        Assert.Equal("tutorial_completed", events[^1]);
        // The trailing space keeps the started and completed events out of the count, leaving one
        // event for each step.
        Assert.Equal(TutorialSteps.Build().Count, events.Count(e => e.StartsWith("tutorial ", StringComparison.Ordinal)));

        // every step was done for real: a better gun, a garden, the defenders' table built and fed, raiders and defenders in, the first day won
        var level = camp.Game.RequireLevel();
        Assert.Equal(1, camp.Game.weaponLevel);
        Assert.Equal(1, level.gardens[0].Level);
        Assert.Equal(1, level.defendersTable!.Level);
        Assert.Contains(CharacterComponent.Hashset, character => character.CharacterType is CharacterType.Raider or CharacterType.RaiderIdle);
        Assert.Contains(CharacterComponent.Hashset, character => character.CharacterType is CharacterType.Defender or CharacterType.DefenderIdle);
        Assert.Equal(WaveTimerState.Completed, camp.Game.waveTimerState);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(10)]
    public void Quitting_mid_tour_resumes_the_same_step_with_what_the_earlier_ones_unlocked_and_the_tour_still_ends(int quitAt)
    {
        using var camp = new CampRun();
        camp.Engine.Step();
        var player = new TourPlayer(camp);
        for (int frame = 0; frame < 10 * 60 * 60 && camp.Game.tutorialProgress.stageID < quitAt; frame++) player.Step();
        // Fails both when time ran out and when the position jumped past the wanted step within
        // one frame.
        Assert.Equal(quitAt, camp.Game.tutorialProgress.stageID);
        string step = TutorialSteps.Build()[quitAt].GetType().Name;

        // Without the old events, the single line expected below can only come from the relaunch.
        File.Delete(camp.AnalyticsPath);
        camp.Relaunch();
        camp.Engine.Step();
        var level = camp.Game.RequireLevel();
        Assert.Equal(quitAt, camp.Game.tutorialProgress.stageID);
        Assert.Equal(step, Bootstrap.Current.GetSystem<TutorialSystem>().currentStep!.GetType().Name);
        // Events number steps from 1, so quitting at position 3 is reported as 4.
        Assert.Equal([$"tutorial {quitAt + 1} {Snake(step)}"], TutorialRunnerTests.TutorialEvents(camp));
        Assert.True(level.craftMachine!.GameObject.ActiveSelf);
        Assert.False(level.gardens[0].ForceLock);

        // A new player starts with an empty list, so its first entry is the step the camp resumed
        // in.
        player = new TourPlayer(camp);
        int frames = 0;
        for (; frames < 10 * 60 * 60 && !camp.Game.tutorialProgress.completed; frames++) player.Step();
        Assert.True(camp.Game.tutorialProgress.completed, $"stuck at {player.Entered[^1]} after {frames / 60} s");
        Assert.Equal(step, player.Entered[0]);
        Assert.Empty(camp.Engine.Errors);
    }

    /// <summary>
    /// Turns a class name into the form the events use, such as ProbeStep into probe_step; the
    /// index check avoids a leading underscore.
    /// </summary>
    static string Snake(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
