/*
 * Checks the life of the bubbles that float over characters: damage numbers, which climb, shrink
 * and go, and the survivor's health bar, which stays a while after a change. Start loads a small
 * scene around the shared bubble system and hands back a target. Tests then report through
 * Extensions.BubbleUpdate, step the engine and read the result from BubbleList. Lifetimes are
 * counted in engine steps, so the step counts carry the meaning of these tests.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Feedback;

public class BubbleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no bubble is carried from one test
    /// to the next.
    /// </summary>
    readonly GameBubbleSystem bubbles = new()
    {
        SpeedPosition = 10f, AdjustPosition = new Vector3(0f, 2f, 0f), BubblePrefabList = BubbleTemplates.All(),
    };

    /// <summary>
    /// Hands over a running engine that the caller must dispose. The target is caught in a local
    /// because a lambda cannot assign an out parameter, and two steps run before any test sends a
    /// report.
    /// </summary>
    GameTestEngine Start(out Transform zombie)
    {
        Transform target = null!;
        var engine = new GameTestEngine().Load(scene =>
        {
            FeedbackScene.Build(scene, bubbles, new EffectLoadingSystem { EffectPrefabList = EffectTemplates.All() });
            target = scene.Create("Zombie").Transform;
        });
        engine.Step(2);
        zombie = target;
        return engine;
    }

    static Vector2 Anchored(BubbleData bubble) => bubble.Transform.GameObject.GetRequiredComponent<RectTransform>().AnchoredPosition;

    /// <summary>
    /// Gives the screen point with Y counted upwards from the bottom, the way anchored positions
    /// count it; WorldToScreenPoint counts it from the top. At height 720 a point with Y 200
    /// becomes 520.
    /// </summary>
    static Vector2 ScreenUp(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, Screen.Height - point.Y);
    }

    [Fact]
    public void Every_hit_floats_its_own_number_over_the_target_which_rises_shrinks_and_is_gone_after_a_second()
    {
        using var engine = Start(out var zombie);

        Extensions.BubbleUpdate(BubbleType.EnemyDamage, zombie, 12f);
        Extensions.BubbleUpdate(BubbleType.EnemyDamage, zombie, 7.5f);

        Assert.Equal(["-12", "-7.5"], bubbles.BubbleList.Select(b => b.Component.TextList[0].Value));
        Assert.All(bubbles.BubbleList, b => Assert.Same(zombie, b.Target));
        // No step has run since the reports, so the bubble must already be in place when it is
        // created; the drift comes later.
        var placed = ScreenUp(zombie.Position);
        Assert.Equal(placed.X, Anchored(bubbles.BubbleList[0]).X, 2);
        Assert.Equal(placed.Y, Anchored(bubbles.BubbleList[0]).Y, 2);

        engine.Step(30);
        // Held in a variable because the list drops the bubble when it ends, and the object's
        // destruction is checked after that.
        var first = bubbles.BubbleList[0];
        Assert.True(first.Transform.LocalScale.X < 1f);
        Assert.True(first.Component.TextList[0].RectTransform.AnchoredPosition.Y > 0f);
        // it drifts towards the point above the zombie
        Assert.True(Anchored(first).Y > placed.Y);

        // 30 and 32 make 62 steps, just past the second that a number lives.
        engine.Step(32);
        Assert.Empty(bubbles.BubbleList);
        Assert.True(first.Transform.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_number_climbs_as_far_whether_its_target_stands_low_or_high_on_the_screen()
    {
        using var engine = Start(out var near);
        var far = Scene.Current.Create("Far zombie").Transform;
        far.Position = new Vector3(0f, 0f, 9f);
        // Without a clear difference in height on the screen, the equal climbs below would prove
        // nothing.
        Assert.True(ScreenUp(far.Position).Y > ScreenUp(near.Position).Y + 100f);

        Extensions.BubbleUpdate(BubbleType.EnemyDamage, near, 5f);
        Extensions.BubbleUpdate(BubbleType.EnemyDamage, far, 5f);
        engine.Step(30);

        var climbs = bubbles.BubbleList.Select(b => b.Component.TextList[0].RectTransform.AnchoredPosition.Y).ToList();
        // Rules out two numbers that never moved, which would also be equal.
        Assert.True(climbs[0] > 0f);
        Assert.Equal(climbs[0], climbs[1], 3);
    }

    /// <summary>
    /// The last report decides: 0.5 then 1 takes the bar away again, while 0.5 then 0 keeps it,
    /// since an empty bar is still a change worth showing. A lone report of 1 brings up no bar.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, false)]
    [InlineData(new[] { 0f }, true)]
    [InlineData(new[] { 0.5f }, true)]
    [InlineData(new[] { 0.5f, 0.25f }, true)]
    [InlineData(new[] { 0.5f, 1f }, false)]
    [InlineData(new[] { 0.5f, 0f }, true)]
    public void The_health_bar_shows_after_a_change_unless_the_survivor_is_whole(float[] reports, bool shown)
    {
        using var engine = Start(out var survivor);

        foreach (var health in reports) Extensions.BubbleUpdate(BubbleType.PlayerHealth, survivor, health);

        Assert.Equal(shown ? 1 : 0, bubbles.BubbleList.Count);
        if (!shown) return;
        // The fill is read only after 70 steps, which gives it time to settle on the last reported
        // value.
        engine.Step(70);
        Assert.Equal(reports[^1], bubbles.BubbleList[0].Component.ImageList[0].FillAmount, 3);
    }

    [Fact]
    public void The_health_bar_goes_a_little_while_after_the_last_bite()
    {
        using var engine = Start(out var survivor);
        Extensions.BubbleUpdate(BubbleType.PlayerHealth, survivor, 0.8f);
        // The second report must restart the bar's time. The bar still stands 140 steps after it,
        // 260 after the first, and is gone by 160; had the first report's time counted on, it
        // would have ended before the check at 140.
        engine.Step(120);
        Extensions.BubbleUpdate(BubbleType.PlayerHealth, survivor, 0.6f);

        engine.Step(140);
        Assert.Single(bubbles.BubbleList);
        engine.Step(20);
        Assert.Empty(bubbles.BubbleList);
    }

    [Fact]
    public void A_bubble_shown_after_others_went_keeps_nothing_of_theirs()
    {
        using var engine = Start(out var survivor);
        Extensions.BubbleUpdate(BubbleType.EnemyDamage, survivor, 5f);
        engine.Step(70);
        Assert.Empty(bubbles.BubbleList);

        // a bar that climbed like the number before it would be gone after a second
        Extensions.BubbleUpdate(BubbleType.PlayerHealth, survivor, 0.5f);
        // 90 steps is longer than a number lives, so a bar that is still here has not taken over
        // the number's end.
        engine.Step(90);
        var bar = Assert.Single(bubbles.BubbleList);
        // Numbers shrink as they go, so a scale below one would be left over from the number shown
        // earlier.
        Assert.Equal((BubbleType.PlayerHealth, Vector3.One), (bar.Type, bar.Transform.LocalScale));

        // a number that kept the bar's end time, long past, would go at once
        Extensions.BubbleUpdate(BubbleType.PlayerHealth, survivor, 1f);
        // The report of 1 takes the bar away, and the 200 steps put any end time it had well into
        // the past.
        engine.Step(200);
        Extensions.BubbleUpdate(BubbleType.EnemyDamage, survivor, 5f);
        // 30 steps is within a number's second, so it must still be up.
        engine.Step(30);
        Assert.Equal(BubbleType.EnemyDamage, Assert.Single(bubbles.BubbleList).Type);
    }

    [Fact]
    public void A_bubble_goes_in_the_frame_after_its_target_is_destroyed()
    {
        using var engine = Start(out var zombie);
        Extensions.BubbleUpdate(BubbleType.EnemyDamage, zombie, 5f);
        Extensions.BubbleUpdate(BubbleType.PlayerHealth, zombie, 0.5f);
        // Copied into a list before the target goes, because BubbleList is empty by the time the
        // objects are checked.
        var shown = bubbles.BubbleList.Select(b => b.Transform.GameObject).ToList();

        zombie.GameObject.Destroy();
        engine.Step();

        Assert.Empty(bubbles.BubbleList);
        Assert.All(shown, bubble => Assert.True(bubble.IsDestroyed));
    }
}
