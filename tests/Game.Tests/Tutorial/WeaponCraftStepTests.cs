/*
 * Drives the weapon-crafting tutorial step through StepRun, with NotifyCrafted standing for a
 * finished craft and the results read from Pointer and Done. Each test sets the wallet or weapon
 * level first, then calls Enter and advances time past the camera show. Until that show ends the
 * step gives no arrow and counts no craft.
 */
namespace CampKeeper.Game.Tests.Tutorial;

public class WeaponCraftStepTests
{
    [Fact]
    public void Crafts_count_only_after_the_camera_has_shown_the_machine()
    {
        using var run = new StepRun(new WeaponCraftStep { craftAmmountRequired = 2 });
        var machine = run.Level.craftMachine!;
        run.Game.trash.Ammount = 1000;
        run.Enter();
        Assert.True(machine.GameObject.ActiveSelf);
        Assert.All(run.Level.stands, stand => Assert.True(stand.GameObject.ActiveSelf));
        // This craft falls inside the camera show and must not count. With 2 required, the step
        // may end only on the second of the two crafts made after the arrow appears.
        machine.NotifyCrafted();
        Assert.Null(run.Pointer);

        run.Seconds(3.2f);
        Assert.Equal(machine.Transform, run.Pointer);
        machine.NotifyCrafted();
        Assert.False(run.Done);
        machine.NotifyCrafted();
        Assert.True(run.Done);
    }

    [Fact]
    public void A_camera_show_cut_short_by_another_still_leads_to_the_arrow_and_the_step_still_ends_with_a_craft()
    {
        var other = new ProbeStep(new List<string>(), "other");
        using var run = new StepRun(new WeaponCraftStep());
        var machine = run.Level.craftMachine!;
        run.Game.trash.Ammount = 1000;
        run.Enter();
        run.Seconds(1);
        // The second show starts 1 second into the first, so the arrow 0.1 seconds later can only
        // come from the interruption, not from the first show running its time.
        other.Show(run.Level.gates!.Transform, () => { });
        run.Seconds(0.1f);

        Assert.Equal(machine.Transform, run.Pointer);
        machine.NotifyCrafted();
        Assert.True(run.Done);
    }

    [Fact]
    public void While_the_wallet_is_short_of_the_price_the_arrow_leads_to_scrap_instead_of_the_machine()
    {
        using var run = new StepRun(new WeaponCraftStep());
        run.Game.trash.Ammount = 0;
        run.Enter();
        run.Seconds(3.2f);
        Assert.Equal(ItemType.Trash, run.Pointer!.GameObject.GetComponent<ItemComponent>()!.ItemType);

        run.Game.trash.Ammount = 1000;
        run.Seconds(0.1f);
        Assert.Equal(run.Level.craftMachine!.Transform, run.Pointer);
    }

    [Fact]
    public void With_nothing_left_to_craft_the_step_ends_once_the_machine_has_been_shown()
    {
        using var run = new StepRun(new WeaponCraftStep());
        // The last index leaves no next weapon to craft. No craft is notified here, so Done has to
        // follow from the show ending.
        run.Game.weaponLevel = run.Game.WeaponList.Count - 1;
        run.Enter();
        run.Seconds(3.2f);
        Assert.True(run.Done);
    }
}
