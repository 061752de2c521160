/*
 * Checks how touched items reach the wallet, the counter and the survivor's stack. Most tests
 * build an ItemsCamp and report contacts by hand through Touch or a system's TriggerEnterCheck;
 * one lets a moving body and sensor colliders do it. Scrap touched this way is credited only after
 * a short flight, so those tests step the engine before reading the wallet. The last test needs no
 * camp and works on the wallet alone.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Items.ItemsScene;

namespace CampKeeper.Game.Tests.Items;

public class ScrapTests
{
    static GameConfig Tuning(float low, float high) => new() { TrashAmount = new Vector2(low, high) };

    /// <summary>
    /// Halves round to the even number: 1.5 to 3.5 becomes 2 to 4 and yields 2 or 3, while 0.5 to
    /// 2.5 becomes 0 to 2 and yields 0 or 1. When both ends round to 2 the range is empty, and the
    /// low end itself is the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, new[] { 1, 2 })]
    [InlineData(2.5f, 2.5f, new[] { 2 })]
    [InlineData(1.5f, 3.5f, new[] { 2, 3 })]
    [InlineData(0.5f, 2.5f, new[] { 0, 1 })]
    public void Each_scrap_item_adds_a_whole_amount_from_the_rounded_low_end_up_to_but_not_including_the_rounded_high_end(
        float low, float high, int[] expected)
    {
        using var camp = new ItemsCamp(Tuning(low, high));
        var seen = new SortedSet<int>();

        for (int i = 0; i < 200; i++)
        {
            int before = camp.Game.trash.Ammount;
            // Calling TrashSelection directly skips the flight: the wallet has changed when it
            // returns, so the difference can be read without a step.
            camp.Selection.TrashSelection(Item(camp.Scene, ItemType.Trash), camp.Selection.DrawTrashAmount());
            seen.Add(camp.Game.trash.Ammount - before);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Touching_scrap_pops_its_amount_at_once_and_the_counter_changes_and_punches_half_a_second_later()
    {
        // Declared before the camp so that the culture is in place when the counter is first
        // written, and is restored only after the camp is disposed.
        using var _ = InvariantCulture();
        using var camp = new ItemsCamp(Tuning(3, 3), scrap: 12342);
        camp.Engine.Run(1.2f); // the start-up punch settles
        var scrap = Item(camp.Scene, ItemType.Trash, new Vector3(3, 0, 1));
        Assert.Equal("12,342", camp.Counter.Value);

        camp.Touch(scrap);

        var popup = Assert.Single(camp.Scene.FindAll<PopupComponnet>());
        Assert.Equal("+3", popup.PayAmount.Value);
        var offset = popup.Transform.Position - camp.Survivor.Transform.Position;
        Assert.Equal(2.5f, offset.Y, 3);
        // Only the length of the sideways offset is checked, so the popup may appear in any
        // direction around him.
        Assert.Equal(0.5f, new Vector2(offset.X, offset.Z).Length(), 3);
        Assert.True(scrap.collected);
        Assert.Same(camp.Survivor.Transform, scrap.Transform.Parent);

        camp.Touch(scrap); // already in flight
        Assert.Single(camp.Scene.FindAll<PopupComponnet>());

        // At 0.02 s a frame this is 23 frames, and the next run adds 4, so the checks at 0.46 s
        // and 0.54 s enclose the half-second mark.
        camp.Engine.Run(0.46f);
        Assert.Equal(12342, camp.Game.trash.Ammount);
        camp.Engine.Run(0.08f);
        Assert.Equal(12345, camp.Game.trash.Ammount);
        Assert.Equal("12,345", camp.Counter.Value);
        Assert.True(scrap.GameObject.IsDestroyed);
        camp.Engine.Run(0.1f);
        Assert.NotEqual(Vector3.One, camp.Counter.Transform.LocalScale);

        camp.Engine.Run(ItemsCamp.PopupLife);
        Assert.Empty(camp.Scene.FindAll<PopupComponnet>());
    }

    [Fact]
    public void The_counter_groups_thousands_the_way_the_player_reads_numbers()
    {
        using var _ = PlayerCulture(Separators(".", ","));
        using var camp = new ItemsCamp(Tuning(1, 1), scrap: 1234567);
        camp.Engine.Run(0.1f);
        Assert.Equal("1.234.567", camp.Counter.Value);
    }

    [Fact]
    public void The_survivor_carries_one_ration_per_enabled_garden_bed_and_leaves_the_rest_lying()
    {
        // Three enabled and two locked beds tell the two counts apart: a limit of 5 would let him
        // take all four rations.
        using var camp = new ItemsCamp(Tuning(1, 2), enabledBeds: 3, lockedBeds: 2);
        var rations = Enumerable.Range(0, 4).Select(i => Item(camp.Scene, ItemType.DryRation, new Vector3(i, 0, 2))).ToList();
        var stack = camp.Survivor.ItemList;

        foreach (var ration in rations) camp.Touch(ration);

        Assert.Equal(rations.Take(3), stack);
        Assert.False(rations[3].collected);
        Assert.Null(rations[3].Transform.Parent);
        Assert.False(camp.Selection.IsPlaceInHand(ItemType.DryRation));
        Assert.True(camp.Selection.IsPlaceInHand(ItemType.None));

        // Dropping one ration frees a place, so the fourth, refused before, is now accepted and
        // goes to the end of the list.
        Extensions.SelectItemDrop(camp.Survivor.StackPoint, stack, ItemType.DryRation);
        camp.Touch(rations[3]);
        Assert.Same(rations[3], stack[^1]);
    }

    [Fact]
    public void Walking_over_loose_items_takes_each_once_and_what_he_carries_touches_nothing()
    {
        using var camp = new ItemsCamp(Tuning(1, 1), enabledBeds: 3);
        var scrap = Item(camp.Scene, ItemType.Trash, new Vector3(0, 0, 0), sensor: true);
        var ration = Item(camp.Scene, ItemType.DryRation, new Vector3(2, 0, 0), sensor: true);
        var body = camp.Survivor.GetRequiredComponent<Rigidbody>();
        camp.Survivor.Transform.Position = new Vector3(-2, 0, 0);

        // At 3 units a second for 1.5 s he covers about 4.5 units, from x -2 past the scrap at 0
        // and the ration at 2.
        body.Velocity = new Vector3(3, 0, 0);
        camp.Engine.Run(1.5f);
        body.Velocity = Vector3.Zero;
        // Gives scrap still in flight time to land in the wallet.
        camp.Engine.Run(0.6f);

        Assert.Equal(1, camp.Game.trash.Ammount);
        Assert.Equal([ration], camp.Survivor.ItemList);
        // Offsets of 0.3 and 0.5 make this 0.8 box overlap the carried one. He holds one ration of
        // three, so a full stack cannot be why it is left.
        var beside = Item(camp.Scene, ItemType.DryRation, ration.Transform.Position + new Vector3(0.3f, 0.5f, 0), sensor: true);
        camp.Engine.Run(0.2f);
        Assert.False(beside.collected);
    }

    public enum Drop { WeaponShown, WeaponHidden, CopyAlreadyTaken }

    [Theory]
    [InlineData(Drop.WeaponShown, 0, false)]
    [InlineData(Drop.WeaponHidden, 1, true)]
    [InlineData(Drop.CopyAlreadyTaken, 1, true)]
    public void A_loot_drop_becomes_one_carried_item_only_while_the_weapon_is_hidden(Drop situation, int carried, bool dropGone)
    {
        using var camp = new ItemsCamp(Tuning(1, 2), enabledBeds: 3);
        var ration = new Template("ration", () => Detached(ItemType.DryRation, "ration").GameObject);
        var holder = new GameObject("drop");
        holder.Transform.Position = new Vector3(4, 0, 4);
        var drop = holder.AddComponent(new DropedItem { OriginalItem = ration });
        camp.Scene.Add(holder);
        Assert.Same(holder.Transform, drop.Item!.Transform.Parent);
        Assert.Equal(Vector3.Zero, drop.Item.Transform.LocalPosition);

        camp.Survivor.WeaponPoint!.GameObject.SetActive(situation == Drop.WeaponShown);
        // Takes the copy first, so the pickup check that follows must clear away the drop without
        // adding a second ration.
        if (situation == Drop.CopyAlreadyTaken) camp.Touch(drop.Item);
        camp.LootPickup.TriggerEnterCheck(holder.Transform, camp.Survivor.Transform);
        camp.Engine.Step();

        Assert.Equal(carried, camp.Survivor.ItemList.Count);
        Assert.All(camp.Survivor.ItemList, item => Assert.Equal(ItemType.DryRation, item.ItemType));
        Assert.Equal(dropGone, holder.IsDestroyed);
    }

    [Fact]
    public void The_wallet_never_goes_below_zero_and_refuses_a_purchase_it_cannot_pay()
    {
        var wallet = new TrashWalletModel(-5);
        int changes = 0;
        wallet.Changed += () => changes++;
        Assert.Equal(0, wallet.Ammount);

        wallet.Add(7);
        Assert.False(wallet.TryBuy(8));
        Assert.Equal((7, 1), (wallet.Ammount, changes));
        Assert.True(wallet.CanBuy(7));
        Assert.True(wallet.TryBuy(7));
        Assert.Equal((0, 2), (wallet.Ammount, changes));
        wallet.Ammount = -3;
        // Changed fires on this assignment too, although the amount was 0 before and is held at 0.
        Assert.Equal((0, 3), (wallet.Ammount, changes));
    }
}
