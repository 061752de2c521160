/*
 * Drives the tutorial's step sequence with recording probe steps in place of the real tour, so
 * that entry, exit and hand-over can be read in order from one log. Each test gives CampRun a
 * factory for its step list, lets the camp run briefly, then compares the log with the saved
 * progress and, where it matters, the hint, the arrow or the analytics events. The log outlives a
 * relaunch, so tests clear it first to see only what the new launch did.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;
using CampKeeper.Game.Tests.Level;

namespace CampKeeper.Game.Tests.Tutorial;

public class TutorialRunnerTests
{
    /// <summary>The tutorial's events as "name" or "name number step".</summary>
    internal static List<string> TutorialEvents(CampRun camp) =>
        AnalyticsLine.Read(camp.Engine.DataFolder)
            .Where(line => line.Name != null && line.Name.StartsWith("tutorial", StringComparison.Ordinal))
            .Select(line => line.Data == null ? line.Name! : $"{line.Name} {line.Data["step_number"]} {line.Data["tutorial_step_name"]}")
            .ToList();

    /// <summary>
    /// Looks the screen up on each read, so no reference is carried over from an earlier state of
    /// the UI.
    /// </summary>
    static string Hint => UIManager.GetUIScreen<TutorialScreen>().Text.Value;

    [Fact]
    public void A_fresh_camp_enters_the_first_step_and_a_step_done_in_its_own_entry_hands_over_at_once()
    {
        var log = new List<string>();
        List<ProbeStep> steps = [new(log, "a", completeOnEnter: true), new(log, "b"), new(log, "c")];
        // The factory returns a new list holding the same probe objects, which is why their update
        // counters can be read from the test's own list below.
        using var camp = new CampRun(tutorial: () => [.. steps]);
        camp.Seconds(0.1f);

        Assert.Equal(["enter a", "exit a", "enter b"], log);
        Assert.Equal(1, camp.Game.tutorialProgress.stageID);
        Assert.False(camp.Game.tutorialProgress.completed);
        Assert.Equal("hint b", Hint);
        // A step that finishes during its entry is left before any update reaches it.
        Assert.Equal(0, steps[0].Updates);
        Assert.True(steps[1].Updates > 0);
        // the step after the hand-over reports first; the finished one still reports its own number and name
        Assert.Equal(["tutorial 2 probe_step", "tutorial_started", "tutorial 1 probe_step"], TutorialEvents(camp));
    }

    [Fact]
    public void Finishing_the_last_step_completes_the_tutorial_once_with_no_hint_and_no_arrow()
    {
        var log = new List<string>();
        var last = new ProbeStep(log, "last");
        using var camp = new CampRun(tutorial: () => [last]);
        camp.Seconds(0.1f);
        var pointer = Bootstrap.Current.GetSystem<TargetPointerSystem>();
        // The arrow has to be visible before the last step ends; otherwise its being hidden
        // afterwards would prove nothing.
        pointer.SetTarget(camp.Game.RequireLevel().gates!.Transform, null);
        camp.Seconds(0.1f);
        Assert.True(UIManager.GetUIScreen<TargetPointerScreen>().Arrow.GameObject.ActiveSelf);

        last.Finish();
        camp.Seconds(0.1f);
        // Sampled after the finish, then compared after more frames: a completed tutorial must
        // stop updating its last step.
        int updates = last.Updates;
        camp.Seconds(0.1f);

        Assert.True(camp.Game.tutorialProgress.completed);
        // The position ends one past the last index, so it equals the number of steps.
        Assert.Equal(1, camp.Game.tutorialProgress.stageID);
        Assert.Equal(updates, last.Updates);
        Assert.Equal("", Hint);
        Assert.False(UIManager.GetUIScreen<TargetPointerScreen>().Arrow.GameObject.ActiveSelf);
        Assert.Equal(1, TutorialEvents(camp).Count(e => e == "tutorial_completed"));
        Assert.Equal(["enter last", "exit last"], log);
    }

    [Fact]
    public void A_camp_saved_mid_tutorial_resumes_that_step_and_one_saved_finished_runs_none()
    {
        var log = new List<string>();
        // Steps s0 to s3 finish on entry, so the first launch runs through them at once and stops
        // in s4, at position 4.
        Func<List<TutorialStep>> tour = () => [.. Enumerable.Range(0, 6).Select(i => new ProbeStep(log, "s" + i, completeOnEnter: i < 4))];
        using var camp = new CampRun(tutorial: tour);
        camp.Seconds(0.1f);
        Assert.Equal(4, camp.Game.tutorialProgress.stageID);

        log.Clear();
        // Removes the first launch's events, so the list below holds only the resumed step:
        // position 4 is reported as number 5, with no second start event.
        File.Delete(camp.AnalyticsPath);
        camp.Relaunch();
        camp.Seconds(0.1f);
        Assert.Equal(["enter s4"], log);
        Assert.Equal(["tutorial 5 probe_step"], TutorialEvents(camp));

        // a finished tutorial stays finished, whatever position it holds
        camp.Game.tutorialProgress.completed = true;
        // Position 2 is a valid step of this tour, so only the completed flag can keep it from
        // being entered.
        camp.Game.tutorialProgress.stageID = 2;
        log.Clear();
        camp.Relaunch();
        camp.Seconds(0.1f);
        Assert.Empty(log);
        Assert.True(camp.Game.tutorialProgress.completed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_empty_tour_or_a_saved_position_past_the_end_counts_as_finished(int steps)
    {
        var log = new List<string>();
        using var camp = new CampRun(tutorial: () => [.. Enumerable.Range(0, steps).Select(i => new ProbeStep(log, "s" + i))]);
        camp.Seconds(0.1f);
        // With no steps the first launch completes at once; with three it waits in the first,
        // since these probes do not finish on entry.
        Assert.Equal(steps == 0, camp.Game.tutorialProgress.completed);
        camp.Game.tutorialProgress.stageID = 7;
        log.Clear();
        camp.Relaunch();
        camp.Seconds(0.1f);

        Assert.True(camp.Game.tutorialProgress.completed);
        // The saved 7 is brought back to the step count, 0 or 3, and no step is entered on the
        // way.
        Assert.Equal(steps, camp.Game.tutorialProgress.stageID);
        Assert.Empty(log);
    }
}
