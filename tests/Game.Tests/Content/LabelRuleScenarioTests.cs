/*
 * Drives a whole camp into one of four phases at one of three window sizes, moves the survivor to
 * his starting point and then onto each pad, and checks the on-screen labels at every stop. The
 * theory method sets up the phase, and Check lays the labels out afresh, compares the boxes and
 * adds a line to a shared list for each breach. The list is asserted empty once, after the last
 * stop, so a failing run reports every fault it met. Panels gathers the boxes that labels must
 * keep clear of, while Inside and Overlaps hold the geometry.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

/// <summary>
/// The rule every label of the camp keeps, whatever adds it: laid out as the window does, no two shown labels
/// overlap, none lies under a panel of the screen or outside the window, and none strays further than a small
/// distance from the point it names. Signs kept over a world point on the screen canvas (the workshop's gun)
/// keep it too.
/// </summary>
public class LabelRuleScenarioTests
{
    /// <summary>How far a label may be drawn from its own point, in its heights.</summary>
    const float Stray = 1.5f;

    /// <summary>
    /// Three window sizes times four phases give twelve cases. The phase strings are matched
    /// literally in the test, so a misspelt one would run as a plain countdown.
    /// </summary>
    public static TheoryData<int, int, string> Cases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (1920, 1080) })
            foreach (var phase in new[] { "countdown", "wave", "won day", "paused" })
                cases.Add(width, height, phase);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_label_overlaps_another_or_a_panel_leaves_the_window_or_strays_from_what_it_names(int width, int height, string phase)
    {
        // with the cheats' panel, the largest the corner holds
        using var camp = new CampRun(tutorial: CampRun.NoTutorial, cheats: true);
        // The size is set before the first seconds are played, so the frames that follow run at
        // the size Check is given.
        Screen.Width = width;
        Screen.Height = height;
        camp.Seconds(0.5f);
        camp.UnlockFixtures();
        camp.Seconds(0.5f);
        var game = camp.Game;
        // A won day has to pass through a running wave first, so both phases share this start.
        if (phase is "wave" or "won day")
        {
            Bootstrap.Current.GetSystem<AttackTimerSystem>().ForceStart();
            camp.Seconds(4f);
            Assert.Equal(GameStateType.Protection, game.GameState);
        }
        if (phase == "won day")
        {
            // Kills what is on the map every tenth of a second, since more zombies may arrive
            // after a round. The 600 rounds cap the wait at 60 seconds of game time, and the
            // assert after the loop tells a win from a timeout.
            for (int i = 0; i < 600 && game.waveTimerState != WaveTimerState.Completed; i++)
            {
                // ToList takes a copy, so a death that changes the set does not break the
                // enumeration.
                foreach (var zombie in CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Zombie).ToList())
                    if (zombie.Health.alive) zombie.Health.ApplyDamage(zombie.Health.maxHealth);
                camp.Seconds(0.1f);
            }
            Assert.Equal(WaveTimerState.Completed, game.waveTimerState);
            camp.Seconds(2.5f);
        }
        if (phase == "paused")
        {
            camp.Engine.Host.Input.TapKey(Key.Escape);
            camp.Seconds(0.5f);
            Assert.True(Bootstrap.Current.GetSystem<PauseMenuSystem>().IsPaused);
        }

        // where he starts, then standing on each pad, whose price then floats over his head
        var faults = new List<string>();
        // Positions are gathered before he is moved, so the first spot is where the phase left
        // him.
        var spots = new List<(string, Vector3)> { ("at the start", game.Player.Transform.Position) };
        foreach (var pad in InteractionZoneComponent.Hashset) spots.Add(($"on {pad.GameObject.Name}", pad.Transform.Position));
        foreach (var (where, spot) in spots)
        {
            game.Player.Transform.Position = spot;
            // Thirty frames of 1/60 s give half a second for the labels to follow him to the new
            // spot; while paused two frames are stepped.
            camp.Engine.Step(phase == "paused" ? 2 : 30, 1f / 60f);
            Check(width, height, faults, where);
        }
        // Distinct drops lines with identical text. The spot is part of each line, so one label at
        // fault on two differently named pads is still listed twice.
        Assert.True(faults.Count == 0, $"{width}x{height} {phase}:\n" + string.Join("\n", faults.Distinct()));
    }

    static void Check(int width, int height, List<string> faults, string where)
    {
        // A new layout for each spot carries nothing over from the previous one. It measures text
        // with the same estimate that Panels uses, so labels and canvas texts are sized alike.
        var layout = new LabelLayout();
        layout.Lay(Camera.Main!, new LabelLayoutScenarioTests.Estimate());
        var window = new Rect(0, 0, width, height);
        var shown = new List<(string Name, Rect Box)>();
        foreach (var entry in layout.Entries)
        {
            if (!entry.Shown) continue;
            var label = entry.Label!;
            var point = label.GetScreenPoint(Camera.Main!);
            var box = entry.Box;
            string name = $"\"{label.Value}\" ({where})";
            if (!Inside(box, window)) faults.Add($"{name} at {box} leaves the window");
            // Stray is taken from the middle of the box, in pixels, and the limit grows with the
            // label: a box 20 px high may sit up to 30 px from its point.
            float stray = Vector2.Distance(box.Center, new Vector2(point.X, point.Y));
            if (stray > box.Height * Stray) faults.Add($"{name} is drawn {stray:0} px from its point");
            shown.Add((name, box));
        }
        var panels = Panels();
        foreach (var sign in Scene.Current.FindAll<ScreenAnchor>())
        {
            var follower = sign.Follower;
            if (!follower.GameObject.ActiveInHierarchy) continue;
            var box = follower.GetScreenRect();
            string name = $"sign {follower.GameObject.Name} ({where})";
            if (!Inside(box, window)) faults.Add($"{name} at {box} leaves the window");
            // A sign is held against images but not against texts, and images below its own
            // transform are skipped, or it would be reported for meeting its own background.
            foreach (var (panelName, panel) in panels)
                if (panelName.Image && !panelName.Owner.IsChildOf(sign.Transform) && Overlaps(box, panel)) faults.Add($"{name} meets {panelName.Name}");
            shown.Add((name, box));
        }
        // Starting j after i compares each pair once and no box with itself. Signs and labels
        // share the list, so a label over a sign counts too.
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                if (Overlaps(shown[i].Box, shown[j].Box)) faults.Add($"{shown[i].Name} overlaps {shown[j].Name}");
        // Label names start with a quotation mark and sign names with the word sign, so this
        // filter picks the labels. Changing either name format changes what is checked here.
        // Unlike signs, labels must keep off texts as well as images.
        foreach (var (name, box) in shown.Where(s => s.Name.StartsWith('"')))
            foreach (var (panelName, panel) in panels)
                if (Overlaps(box, panel)) faults.Add($"{name} lies under {panelName.Name}");
    }

    /// <summary>The canvas's panels and texts, as the layout keeps labels off them.</summary>
    static List<((string Name, Transform Owner, bool Image), Rect)> Panels()
    {
        var panels = new List<((string, Transform, bool), Rect)>();
        var measure = new LabelLayoutScenarioTests.Estimate();
        foreach (var element in UIRegistry.Elements)
        {
            if (!element.IsActiveAndEnabled) continue;
            // An image counts from the layout's own alpha threshold up, so a faint one may have
            // labels under it. A text counts when it has some alpha, is not empty and is at least
            // 1 px high, and its box is the measured words, not its whole rectangle.
            if (element is Image image && image.DisplayColor.A >= LabelLayout.SolidAlpha)
                panels.Add(((image.GameObject.Name, image.Transform, true), image.GetScreenRect()));
            else if (element is Text text && text.DisplayColor.A > 0 && !string.IsNullOrEmpty(text.Value) && text.GetScreenFontSize() >= 1f)
                panels.Add(((text.GameObject.Name, text.Transform, false), text.GetAlignedScreenRect(measure.Measure(text.Value, text.GetScreenFontSize()))));
        }
        return panels;
    }

    /// <summary>
    /// Edges are inclusive: a box that touches the window's border is still inside.
    /// </summary>
    static bool Inside(Rect box, Rect window) =>
        box.X >= window.X && box.Y >= window.Y && box.XMax <= window.XMax && box.YMax <= window.YMax;

    /// <summary>
    /// Strict comparisons let boxes touch: one ending at x = 100 and another starting at 100 do not
    /// overlap.
    /// </summary>
    static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
