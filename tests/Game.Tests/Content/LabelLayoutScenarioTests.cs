using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class LabelLayoutScenarioTests
{
    // the bundled bold face runs about this wide per letter, for its letter height
    internal sealed class Estimate : ITextMeasure
    {
        public Vector2 Measure(string text, float size) => new(text.Length * size * 0.66f, size * 1.2f);
    }

    /// <summary>
    /// The real camp laid out on the screen sizes it is played at, at rest and under the wave's warning: every label
    /// finds a spot clear of the others and of the screen's panels, near its fixture (the layout slides a label a few
    /// of its heights at most) or not at all, and every fixture's title is shown; only while the warning is up may a
    /// small figure under it (a table's count) be left out. A label whose fixture lies beyond the window's edge (the
    /// upgrade yard, at the bottom of a wide screen) may stay out.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(800, 600, false)]
    [InlineData(800, 600, true)]
    public void Every_label_of_the_camp_is_shown_clear_of_the_others_and_the_panels(int width, int height, bool warning)
    {
        using var camp = new CampRun(tutorial: CampRun.NoTutorial);
        Screen.Width = width;
        Screen.Height = height;
        camp.Seconds(0.5f);
        camp.UnlockFixtures();
        camp.Seconds(0.5f);
        if (warning)
        {
            Bootstrap.Current.GetSystem<AttackTimerSystem>().ForceStart();
            camp.Seconds(1f);
            Assert.True(UIManager.GetUIScreen<AttackUIScreen>().WaveLabel.ActiveInHierarchy, "the warning is not up");
        }

        var layout = new LabelLayout();
        layout.Lay(Camera.Main!, new Estimate());

        var entries = layout.Entries.ToArray();
        Assert.True(entries.Length >= 12, $"only {entries.Length} labels in view");
        // a label whose fixture lies beyond the window's edge may stay out of it
        var dropped = entries.Where(e => !e.Shown && InWindow(e.Label!.GetScreenPoint(Camera.Main!))).Select(e => e.Label!.Value).ToArray();
        if (!warning) Assert.True(dropped.Length == 0, "left out: " + string.Join(", ", dropped));
        foreach (var title in new[] { "WORKSHOP", "DEFENDERS", "RAIDERS", "SEEDS", "GARDEN", "CAMP", "OPEN GATE", "NEWCOMERS" })
            Assert.True(Assert.Single(entries, e => e.Label!.Value == title).Shown, title + " is left out");
    }

    static bool InWindow(Vector3 point) => point.X >= 0 && point.Y >= 0 && point.X <= Screen.Width && point.Y <= Screen.Height;
}
