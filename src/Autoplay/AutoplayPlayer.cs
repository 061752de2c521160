using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Autoplay;

/// <summary>
/// A computer player for the camp. Before each frame it looks at the scene, picks the most urgent of its goals and
/// steers the survivor with the gamepad's stick in the engine's input, as a player's gamepad would, and presses the
/// day panel's and the death screen's buttons. It never changes the game's state: everything it does goes through the
/// stick and the buttons. Its intent shows above the survivor, and it keeps the figures of the session
/// (<see cref="AutoplayTally"/>). With the same seed it plays the same game.
/// </summary>
public sealed class AutoplayPlayer
{
    const float PlanInterval = 0.2f, ButtonDelay = 1f;

    readonly CampSight sight = new();
    readonly Steering steering = new();
    readonly AutoplayGoal[] goals =
    [
        new KeepDistanceGoal(), new TutorialArrowGoal(), new BuyGoal(), new FeedTablesGoal(), new OpenGateGoal(), new GardenGoal(),
        new CollectScrapGoal(), new WaitGoal(),
    ];
    readonly AutoplayTally tally = new();
    readonly IntentLabel label = new();
    Errand errand;
    float planAt, panelSince = float.NaN;
    bool newRun;
    int minutesLogged;

    /// <summary>The session's figures so far.</summary>
    internal AutoplayTally Tally => tally;

    /// <summary>What the survivor is doing now, as shown above him.</summary>
    public string Intent => errand.Intent ?? "";

    /// <summary>Looks, plans and steers; call once before each frame.</summary>
    public void Steer()
    {
        if (sight.Follow())
        {
            planAt = 0;
            panelSince = float.NaN;
            newRun = true;
        }
        var devices = EngineHost.Current.Input;
        if (!sight.Ready || sight.Stick == null)
        {
            devices.GamepadStick = Vector2.Zero; // a new run's stick starts still
            return;
        }
        if (newRun)
        {
            // a new run (the first, or one restored after a death) only sets the baseline of the figures
            tally.Begin(sight);
            newRun = false;
        }
        float time = Time.GameTime;
        if (PressButtons(time))
        {
            devices.GamepadStick = Vector2.Zero;
            return;
        }
        if (time >= planAt)
        {
            planAt = time + PlanInterval;
            sight.Look();
            foreach (var goal in goals)
                if (goal.TryPlan(sight, time, out errand)) break;
        }
        devices.GamepadStick = sight.Game.playerDead ? Vector2.Zero : steering.Axis(sight.Position, errand, time);
        label.Show(sight.Survivor.Transform, errand.Intent);
    }

    /// <summary>Counts one frame's simulation time and what the frame changed.</summary>
    public void Observe(double frameMilliseconds)
    {
        tally.Frame(frameMilliseconds);
        if (!sight.Ready || newRun) return;
        tally.Look(sight, Time.GameTime);
        // one line a minute of game time, so a long run shows its progress and whether its memory stays flat
        if (Time.GameTime < (minutesLogged + 1) * 60f) return;
        minutesLogged++;
        Log.Info(FormattableString.Invariant(
            $"Autoplay {minutesLogged} min: day {tally.HighestDay}, {tally.Kills} kills, {tally.Deaths} deaths, {tally.Settlers} settlers, {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0:F1} MB managed"));
    }

    /// <summary>The session's summary as JSON: days, kills, deaths, scrap, purchases, settlers and frame times.</summary>
    public string ReportJson() => tally.ToJson();

    // the wave-complete and death buttons are pressed once they have been up a moment, as a player would
    bool PressButtons(float time)
    {
        var button = sight.DeathPanel is { } death && death.AcceptButton.IsActiveAndEnabled ? death.AcceptButton
            : sight.DayPanel is { } day && day.CompleteButton.IsActiveAndEnabled ? day.CompleteButton
            : null;
        if (button == null)
        {
            panelSince = float.NaN;
            return false;
        }
        if (float.IsNaN(panelSince)) panelSince = time;
        if (time - panelSince >= ButtonDelay && button.Click()) panelSince = float.NaN;
        errand = errand with { Intent = button == sight.DayPanel?.CompleteButton ? "Day won!" : "Trying again" };
        label.Show(sight.Survivor.Transform, errand.Intent);
        return true;
    }
}
