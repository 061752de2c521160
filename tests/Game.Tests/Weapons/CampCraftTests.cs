/*
 * Runs one craft through the whole camp built by CampRun, from stepping onto the pad to the gun in
 * hand, the stands, the machine's sign and the gun label on screen.
 */
using CampKeeper.Game.Tests.Content;

namespace CampKeeper.Game.Tests.Weapons;

public class CampCraftTests
{
    [Fact]
    public void On_the_real_camp_standing_on_the_craft_pad_with_scrap_crafts_the_next_gun_for_hand_stands_and_sign()
    {
        using var run = new CampRun();
        run.Seconds(0.5f);
        var game = run.Game;
        var machine = game.level!.craftMachine!;
        Assert.Equal((game.WeaponList[1].sprite, "Lv 2"), (machine.WeaponImage.Sprite, machine.WeaponLevel.Value));

        game.trash.Ammount = 1000;
        run.StepOnto(machine.InteracitonZone);
        // The craft has to finish between 1.8 and 2.2 seconds after the step onto the pad, so the
        // level is read on both sides of that moment.
        run.Seconds(1.8f);
        Assert.Equal(0, game.weaponLevel);
        run.Seconds(0.4f);

        Assert.Equal(1, game.weaponLevel);
        Assert.Same(game.WeaponList[1], game.Player.Weapon!.WeaponData);
        // Collecting the indexes of the active models and comparing them with [1] checks two
        // things at once: the model of the new level is shown, and the one of level 0 is hidden.
        Assert.All(game.level!.stands, stand => Assert.All(stand.WeaponPlaceList,
            place => Assert.Equal([1], place.PrefabList.Select((model, level) => (model, level)).Where(m => m.model.ActiveSelf).Select(m => m.level))));
        Assert.Equal((game.WeaponList[2].sprite, "Lv 3"), (machine.WeaponImage.Sprite, machine.WeaponLevel.Value));
        // what the next gun brings beside the machine, the gun held in the corner
        Assert.Equal("SHOTGUN 48 dmg/s", machine.NextGun!.Value);
        Assert.Equal("BURST RIFLE  30 dmg/s", UIManager.GetUIScreen<ResourceUIScreen>().GunHeld.Value);
        Assert.Empty(run.Engine.Errors);
    }
}
