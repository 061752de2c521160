/*
 * Drives the carried-item stacks of Extensions through a stepped test engine and checks where
 * items end up, who their parent is and when the landing callback runs. Engine supplies the
 * carrier that most tests use as the stack's root, and ItemsScene supplies the items. A test calls
 * one Extensions method, checks what changes at once (list and parents), then advances time and
 * checks what the motion leaves behind. Most steps are a hundredth of a second, so expected
 * durations are bracketed between two points in time rather than matched exactly.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Items.ItemsScene;

namespace CampKeeper.Game.Tests.Items;

public class StackTests
{
    /// <summary>
    /// Step length in seconds for the timed parts. It sets how finely a peak is sampled and how
    /// closely a landing time can be bracketed.
    /// </summary>
    const float Dt = 0.01f;

    /// <summary>
    /// Builds a scene with one carrier and steps it once before handing it out. The carrier stands
    /// at (3, 1, 2), away from the origin, so a check that mixes up local and world positions
    /// fails.
    /// </summary>
    static GameTestEngine Engine(out Transform root)
    {
        // A lambda cannot capture an out parameter, so the transform goes through this local and
        // is copied to root after loading.
        Transform made = null!;
        var engine = new GameTestEngine().Load(scene =>
        {
            made = scene.Create("carrier").Transform;
            made.Position = new Vector3(3, 1, 2);
        });
        engine.Step();
        root = made;
        return engine;
    }

    /// <summary>Runs <paramref name="seconds"/> and returns the highest local height the item reached.</summary>
    static float PeakDuring(GameTestEngine engine, Transform item, float seconds)
    {
        // The starting height counts too, so an item that only sinks reports where it began.
        float peak = item.LocalPosition.Y;
        for (float t = 0; t < seconds; t += Dt)
        {
            engine.Step(1, Dt);
            // Sampled after each step, so the result can lie slightly under the true top of the
            // arc; callers compare to two decimals.
            peak = MathF.Max(peak, item.LocalPosition.Y);
        }
        return peak;
    }

    /// <summary>
    /// Passes when the points are less than a thousandth of a unit apart, which absorbs rounding
    /// from the animation and the parent transforms.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The count alone sets the height: 1, 5 and 30 must peak at 0.1, 0.5 and 3.0 above the parent.
    /// Position, rotation and scale all start away from their resting values, so the final checks
    /// prove that the hop resets each of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(30)]
    public void A_hop_arcs_to_a_tenth_of_its_count_and_lands_straight_on_the_parent_at_scale_one(int count)
    {
        using var engine = Engine(out var root);
        var item = Item(engine.Host.Scene!, ItemType.None).Transform;
        item.SetParent(root, false);
        item.LocalPosition = new Vector3(2, 0, -4);
        item.LocalRotation = Rotations.Euler(new Vector3(0, 90, 30));
        item.LocalScale = new Vector3(3);
        int landed = 0;

        Extensions.ItemMove(item, count, () => landed++, 0.25f);

        float peak = PeakDuring(engine, item, 0.45f);
        Assert.Equal(count * 0.1f, peak, 2);
        // The landing is bracketed: not reported after about 0.45 s, reported exactly once 0.1 s
        // later.
        Assert.Equal(0, landed);
        engine.Run(0.1f, Dt);
        Assert.Equal(1, landed);
        AssertNear(Vector3.Zero, item.LocalPosition);
        AssertNear(Vector3.One, item.LocalScale);
        Assert.True(Rotations.Angle(Quaternion.Identity, item.LocalRotation) < 0.1f);
    }

    /// <summary>
    /// The item starts at world height 2 over a bed at height 0, so its local height is already 2
    /// when the hop begins. The peak is read in the bed's space, which the item joins during the
    /// call itself, before any step.
    /// </summary>
    [Fact]
    public void A_drop_hops_onto_its_target_rising_about_three_units_above_it()
    {
        using var engine = Engine(out var root);
        var item = Item(engine.Host.Scene!, ItemType.BagSeeds, new Vector3(0, 2, 0)).Transform;
        var bed = engine.Host.Scene!.Create("bed").Transform;
        bed.Position = new Vector3(5, 0, 5);

        Extensions.ItemDrop(item, bed);

        Assert.Same(bed, item.Parent);
        Assert.Equal(3.2f, PeakDuring(engine, item, 0.6f), 2); // world height 2 + 30 → 32 tenths
        AssertNear(bed.Position, item.Position);
    }

    /// <summary>
    /// Each item hangs from the StackPoint of the one before it, and only the first hangs from the
    /// root. The fifth item gives 5 tenths, a peak of 0.5 over its parent, and comes to rest four
    /// item heights above the root.
    /// </summary>
    [Fact]
    public void Items_put_on_one_by_one_are_chained_and_the_fifth_arcs_half_a_unit_above_its_parent()
    {
        using var engine = Engine(out var root);
        var stack = new List<ItemComponent>();
        for (int i = 0; i < 4; i++) Extensions.AddItemToList(root, stack, Item(engine.Host.Scene!, ItemType.DryRation));
        // Lets the first four hops finish, so that the fifth item's parent stands still while its
        // peak is measured.
        engine.Run(0.6f, Dt);
        var fifth = Item(engine.Host.Scene!, ItemType.Trash, new Vector3(-2, 0, 0));
        bool landed = false;

        Extensions.AddItemToList(root, stack, fifth, () => landed = true);

        // The collected flag and the new parent are checked before any step: both are set by the
        // call, not by the landing.
        Assert.True(fifth.collected);
        Assert.Same(stack[3].StackPoint, fifth.Transform.Parent);
        Assert.Equal(0.5f, PeakDuring(engine, fifth.Transform, 0.6f), 2);
        Assert.True(landed);
        Assert.Same(root, stack[0].Transform.Parent);
        for (int i = 1; i < 5; i++) Assert.Same(stack[i - 1].StackPoint, stack[i].Transform.Parent);
        AssertNear(root.Position + new Vector3(0, 4 * ItemHeight, 0), fifth.Transform.Position);
    }

    /// <summary>A settled chained stack of three: the taken item is the only seed bag.</summary>
    static List<ItemComponent> ChainedThree(GameTestEngine engine, Transform root, int seedIndex)
    {
        // The list order is the stacking order, bottom first, so seedIndex 0 makes the bottom item
        // the seed bag and 2 the top one.
        var stack = new List<ItemComponent>();
        for (int i = 0; i < 3; i++)
            Extensions.AddItemToList(root, stack, Item(engine.Host.Scene!, i == seedIndex ? ItemType.BagSeeds : ItemType.DryRation, name: "item" + i));
        engine.Run(0.6f, Dt);
        return stack;
    }

    /// <summary>
    /// Only the item above the gap gets a new parent. The top one keeps hanging from the middle
    /// one's StackPoint and is carried down with it. Half a second shared by three items is about
    /// 0.167 s, which falls between the checks at 0.1 s and 0.18 s.
    /// </summary>
    [Fact]
    public void Taking_the_bottom_of_a_chained_stack_slides_the_rest_down_onto_the_root_in_a_sixth_of_a_second()
    {
        using var engine = Engine(out var root);
        var stack = ChainedThree(engine, root, seedIndex: 0);
        // Held by reference, because removing the seed bag shifts the list's indexes.
        var (bottom, middle, top) = (stack[0], stack[1], stack[2]);

        var taken = Extensions.SelectItemDrop(root, stack, ItemType.BagSeeds);

        Assert.Same(bottom, taken);
        // The taken item is released from the stack's hierarchy at once, so it belongs to no
        // parent until the caller places it.
        Assert.Null(taken!.Transform.Parent);
        Assert.Equal([middle, top], stack);
        Assert.Same(root, middle.Transform.Parent);
        Assert.Same(middle.StackPoint, top.Transform.Parent);
        engine.Run(0.1f, Dt);
        Assert.True(middle.Transform.LocalPosition.Y > 0.01f, "still sliding after 0.1 s");
        engine.Run(0.08f, Dt);
        AssertNear(Vector3.Zero, middle.Transform.LocalPosition);
        AssertNear(root.Position + new Vector3(0, ItemHeight, 0), top.Transform.Position);
    }

    /// <summary>
    /// Asking for a kind that is not there returns null and leaves the list at three. Taking the
    /// top item leaves no gap, so the two below must keep parent and position even after 0.3 s,
    /// longer than a slide lasts.
    /// </summary>
    [Fact]
    public void Taking_the_top_item_or_a_kind_the_stack_lacks_moves_nothing_else()
    {
        using var engine = Engine(out var root);
        var stack = ChainedThree(engine, root, seedIndex: 2);
        // ToList takes the snapshot now; a lazy query would run after the removal and compare the
        // stack with itself.
        var before = stack.Select(item => (item.Transform.Parent, item.Transform.LocalPosition)).ToList();

        Assert.Null(Extensions.SelectItemDrop(root, stack, ItemType.Trash));
        Assert.Equal(3, stack.Count);
        var taken = Extensions.SelectItemDrop(root, stack, ItemType.BagSeeds);
        engine.Run(0.3f, Dt);

        Assert.Equal(ItemType.BagSeeds, taken!.ItemType);
        Assert.Equal(before.Take(2), stack.Select(item => (item.Transform.Parent, item.Transform.LocalPosition)));
    }

    /// <summary>
    /// ForceStack puts the items directly under the root, 0.25 apart, without animation. Removing
    /// index 1 moves index 2 onto the StackPoint of index 0, while index 3 stays under the root at
    /// 3 * 0.25 = 0.75. Code that uses such a stack must not expect the whole upper part to move
    /// down.
    /// </summary>
    [Fact]
    public void A_flat_stack_closes_a_gap_by_moving_only_the_item_just_above_it()
    {
        using var engine = Engine(out var root);
        root.LocalRotation = Rotations.Euler(new Vector3(0, 0, 90)); // up points along −x
        var stack = Enumerable.Range(0, 4)
            .Select(i => Item(engine.Host.Scene!, i == 1 ? ItemType.DryRation : ItemType.None, new Vector3(i * 7, 0, 0)))
            .ToList();

        Extensions.ForceStack(root, stack);

        for (int i = 0; i < 4; i++)
        {
            Assert.Same(root, stack[i].Transform.Parent);
            // With the root tipped over, its up differs from world up, so items stacked along
            // world height would fail here.
            AssertNear(root.Position + root.Up * (i * 0.25f), stack[i].Transform.Position);
        }

        var (below, above, highest) = (stack[0], stack[2], stack[3]);
        Extensions.SelectItemDrop(root, stack, ItemType.DryRation);
        engine.Run(0.13f, Dt); // 0.5 / 4 seconds

        Assert.Equal([below, above, highest], stack);
        Assert.Same(below.StackPoint, above.Transform.Parent);
        AssertNear(Vector3.Zero, above.Transform.LocalPosition);
        Assert.Same(root, highest.Transform.Parent);
        AssertNear(new Vector3(0, 0.75f, 0), highest.Transform.LocalPosition);
    }

    /// <summary>
    /// Works on a bare list, with no stacking needed; a kind that does not occur gives 0.
    /// </summary>
    [Fact]
    public void Counting_by_kind_counts_only_that_kind()
    {
        using var engine = Engine(out _);
        var scene = engine.Host.Scene!;
        var list = new List<ItemComponent> { Item(scene, ItemType.DryRation), Item(scene, ItemType.Trash), Item(scene, ItemType.DryRation) };

        Assert.Equal(2, Extensions.GetItemCountOfType(list, ItemType.DryRation));
        Assert.Equal(0, Extensions.GetItemCountOfType(list, ItemType.BagSeeds));
    }

    /// <summary>
    /// The item is taken away 0.3 s into its first hop. The second hop has to replace the first: if
    /// both ran on, the table's callback would add a second entry and the two would pull the item
    /// to different places.
    /// </summary>
    [Fact]
    public void An_item_taken_off_a_stack_before_it_landed_there_lands_on_the_next_one_and_only_that_hop_reports()
    {
        using var engine = Engine(out var root);
        var scene = engine.Host.Scene!;
        var table = scene.Create("table").Transform;
        var trainee = scene.Create("trainee").Transform;
        trainee.Position = new Vector3(-3, 0, 0);
        List<ItemComponent> onTable = new(), carried = new();
        var item = Item(scene, ItemType.DryRation);
        var landings = new List<string>();

        Extensions.AddItemToList(table, onTable, item, () => landings.Add("table"));
        engine.Run(0.3f, Dt);
        Assert.Same(item, Extensions.SelectItemDrop(table, onTable, ItemType.DryRation));
        Extensions.AddItemToList(trainee, carried, item, () => landings.Add("trainee"));
        // Long enough for the abandoned hop to have ended as well, so a late report from the table
        // would show up in the list.
        engine.Run(0.6f, Dt);

        Assert.Equal(["trainee"], landings);
        AssertNear(trainee.Position, item.Transform.Position);
    }
}
