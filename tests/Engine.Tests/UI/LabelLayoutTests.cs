/*
 * Checks how LabelLayout places labels on the screen so that no two shown ones overlap. Each test
 * adds boxes with a depth and a key, may reserve areas first, calls Place once and then reads
 * Entries, where every label has its final box and whether it is shown. The engine fixture lives
 * as long as the test object, because the layout works against the running engine's screen.
 * AssertApart holds the rule the tests share: shown labels keep clear of each other and of
 * reserved boxes.
 */
namespace CampKeeper.Engine.Tests.UI;

public sealed class LabelLayoutTests : IDisposable
{
    // the layout keeps labels on the running engine's screen
    readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge are apart: one ending at Y 124
    /// and one starting at Y 124 do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Labels left out are skipped, since their boxes are not drawn. The inner loop starts at i +
    /// 1, so each pair is compared once and no label with itself.
    /// </summary>
    static void AssertApart(ReadOnlySpan<LabelLayout.Entry> entries, params Rect[] reserved)
    {
        for (int i = 0; i < entries.Length; i++)
        {
            if (!entries[i].Shown) continue;
            foreach (var box in reserved) Assert.False(Overlap(entries[i].Box, box), $"label {entries[i].Key} covers {box}");
            for (int j = i + 1; j < entries.Length; j++)
                if (entries[j].Shown) Assert.False(Overlap(entries[i].Box, entries[j].Box), $"labels {entries[i].Key} and {entries[j].Key} overlap");
        }
    }

    [Fact]
    public void The_nearest_keeps_its_spot_and_the_others_slide_off_it_keeping_their_order_top_to_bottom()
    {
        var layout = new LabelLayout();
        // a title, its level just below it and a far label right on top of both
        layout.Add(new Rect(100, 100, 120, 24), depth: 10, key: 0);
        // The title covers Y 100 to 124 and this box starts at 112, so it has to slide down at
        // least 12 to come clear.
        layout.Add(new Rect(110, 112, 60, 20), depth: 10, key: 1);
        layout.Add(new Rect(90, 104, 140, 24), depth: 30, key: 2);
        layout.Place();

        var placed = layout.Entries.ToArray();
        Assert.All(placed, entry => Assert.True(entry.Shown));
        AssertApart(placed);
        var title = placed.Single(e => e.Key == 0).Box;
        var level = placed.Single(e => e.Key == 1).Box;
        Assert.Equal(new Rect(100, 100, 120, 24), title);
        Assert.True(level.Y >= title.YMax, $"the level went to {level}, above its title");
        Assert.Equal(110, level.X);
    }

    [Theory]
    [InlineData(false, true)]  // free room above the panel within the slide
    [InlineData(true, false)]  // more panels above and below: no free spot near enough, left out
    public void A_label_under_a_canvas_panel_slides_off_it_or_is_left_out(bool boxedIn, bool shown)
    {
        var layout = new LabelLayout();
        // The panel covers Y 300 to 360 and the label asks for 310 to 334. Going up it needs a
        // slide of 34, going down 50, so the top edge is the nearer one. With the two extra panels
        // Y 200 to 460 is taken, and the shortest way out grows to 134.
        var panel = new Rect(0, 300, 800, 60);
        layout.Reserve(panel);
        if (boxedIn)
        {
            layout.Reserve(new Rect(0, 200, 800, 100));
            layout.Reserve(new Rect(0, 360, 800, 100));
        }
        layout.Add(new Rect(200, 310, 100, 24), depth: 5, key: 7);
        layout.Place();

        var entry = Assert.Single(layout.Entries.ToArray());
        Assert.Equal(shown, entry.Shown);
        if (shown)
        {
            AssertApart(layout.Entries, panel);
            Assert.True(entry.Box.YMax <= panel.Y, $"it went to {entry.Box}, not off the nearer edge");
        }
    }

    [Fact]
    public void A_crowd_of_labels_on_one_spot_ends_with_none_overlapping_and_each_shown_one_near_its_spot()
    {
        var layout = new LabelLayout();
        var asked = new Rect[12];
        // The spots are 7 apart in X and at most 10 in Y while a label is 80 by 20, so neighbours
        // all collide. The key is the index into asked, which lets the last check find each
        // label's wanted spot.
        for (int i = 0; i < 12; i++) layout.Add(asked[i] = new Rect(400 + i * 7, 300 + (i % 3) * 5, 80, 20), depth: i, key: i);
        layout.Place();
        AssertApart(layout.Entries);
        var shown = layout.Entries.ToArray().Where(e => e.Shown).ToArray();
        Assert.True(shown.Length >= 3);
        // The limit is MostSlide times the label height of 20, measured between centres.
        Assert.All(shown, e => Assert.True(System.Numerics.Vector2.Distance(e.Box.Center, asked[e.Key].Center) <= 20 * LabelLayout.MostSlide));
    }

    [Theory]
    [InlineData(-30, 100, true)]   // a little over the left edge: moved in
    [InlineData(1220, 705, true)]  // a little over the bottom-right corner: moved in
    [InlineData(-200, 100, false)] // its point far outside: left out rather than drawn far from it
    public void A_label_over_the_windows_edge_moves_in_or_is_left_out(float x, float y, bool shown)
    {
        // The size is set after the fixture has started the engine, so the edges are known: the
        // box at 1220, 705 ends at 1300, 725, which is 20 too far right and 5 too low, while the
        // one at -200 ends at -120, wholly outside.
        Screen.Width = 1280;
        Screen.Height = 720;
        var layout = new LabelLayout();
        layout.Add(new Rect(x, y, 80, 20), depth: 1, key: 0);
        layout.Place();
        var entry = Assert.Single(layout.Entries.ToArray());
        Assert.Equal(shown, entry.Shown);
        if (shown) Assert.True(entry.Box.X >= 0 && entry.Box.XMax <= 1280 && entry.Box.Y >= 0 && entry.Box.YMax <= 720, $"at {entry.Box}");
    }
}
