/*
 * Exercises the craft timer of WeaponCraftSystem on the small camp of WeaponsScene, where setting
 * Zone.On reports the survivor on the pad at every physics step. While he stands still there with
 * the price in the wallet the timer fills, and at 2 seconds the scrap is spent and the weapon
 * level rises. Leaving the pad drains the timer instead of clearing it. Results are read from
 * GameData, the machine's labels, the stand and the characters' weapons.
 */
using System.Numerics;
using CampKeeper.Engine;
using static CampKeeper.Game.Tests.Weapons.WeaponsScene;

namespace CampKeeper.Game.Tests.Weapons;

public class CraftTests
{
    // a two-level ladder: one craft reaches the top; its price is the first of CraftPrices (10) and it takes 2 seconds
    static readonly WeaponData Pistol = Weapon(standIndex: 1, sprite: "pistol");
    static readonly WeaponData Rifle = Weapon(standIndex: 7, sprite: "rifle");

    /// <summary>
    /// Looked up through the current Bootstrap on each use, so it is valid only after Start has
    /// loaded the engine.
    /// </summary>
    static WeaponCraftSystem Crafting => Bootstrap.Current.GetSystem<WeaponCraftSystem>();

    [Fact]
    public void Standing_still_with_the_price_crafts_once_after_the_craft_time_and_re_arms_everybody_armed()
    {
        var (engine, camp) = Start([Pistol, Rifle], scrap: 25);
        using var _ = engine;
        var game = Bootstrap.Current.GameData;
        var defender = Character(Scene.Current, CharacterType.Defender, new Vector3(5, 0, 0));
        defender.SetWeapon(Pistol);
        // Re-arming must replace weapons, not hand them out: this raider has none before the craft
        // and must have none after it.
        var unarmed = Character(Scene.Current, CharacterType.Raider, new Vector3(-5, 0, 0));
        int crafted = 0;
        camp.Machine.Crafted += () => crafted++;
        engine.Step();
        // The machine advertises the next weapon, not the held one. The level shown is the rifle's
        // StandIndex, 7, while the weapon level in the game data is still 0.
        Assert.Equal(("Lv 7", "10", "rifle"), (camp.Machine.WeaponLevel.Value, camp.Machine.Cost.Value, camp.Machine.WeaponImage.Sprite));

        camp.Zone.On = true;
        Run(engine, 1.9f);
        Assert.Equal(0, game.weaponLevel);
        Run(engine, 0.2f);
        // Staying on the pad for 3 more seconds would be enough for another craft. At the top of
        // the ladder nothing more may be spent, so 25 scrap ends at 15.
        Run(engine, 3);

        Assert.Equal((1, 15, 1), (game.weaponLevel, game.trash.Ammount, crafted));
        Assert.Same(Rifle, camp.Survivor.Weapon!.WeaponData);
        Assert.Same(Rifle, defender.Weapon!.WeaponData);
        Assert.False(unarmed.HasWeapon);
        // The stand shows the model at the index of the weapon level, here 1, whatever the
        // StandIndex is.
        Assert.Equal([false, true], camp.Stand.WeaponPlaceList[0].PrefabList.Select(model => model.ActiveSelf));
        Assert.Contains(engine.Lines, line => line.Line.Contains("upgrade") && line.Line.Contains("weapon = 2"));
        Assert.Equal("Lv MAX", camp.Machine.WeaponLevel.Value);
        Assert.False(camp.Machine.WeaponImage.GameObject.ActiveSelf);
        Assert.False(camp.Machine.Cost.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_halfway_drains_the_timer_at_one_unit_a_second_and_coming_back_resumes_from_there()
    {
        var (engine, camp) = Start([Pistol, Rifle], scrap: 10);
        using var _ = engine;
        engine.Step();

        camp.Zone.On = true;
        Run(engine, 1);
        Assert.Equal(1, Crafting.Timer, 0.05f);

        camp.Zone.On = false;
        Run(engine, 0.5f);
        Assert.Equal(0.5f, Crafting.Timer, 0.05f);
        // After 1 second on the pad and half a second off it, 0.5 of the 2 seconds remain, which
        // is a quarter of the bar.
        Assert.Equal(0.25f, camp.Bar.Value, 0.03f);

        camp.Zone.On = true;
        // The timer goes on from 0.5, so 1.45 seconds bring it to 1.95, just short of the craft,
        // and the next 0.1 carries it past 2. Starting again from zero would fail here.
        Run(engine, 1.45f);
        Assert.Equal(0, Bootstrap.Current.GameData.weaponLevel);
        Run(engine, 0.1f);
        Assert.Equal((1, 0), (Bootstrap.Current.GameData.weaponLevel, Bootstrap.Current.GameData.trash.Ammount));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Moving_or_lacking_the_price_never_fills_the_timer(int scrap, bool moving)
    {
        var (engine, camp) = Start([Pistol, Rifle], scrap);
        using var _ = engine;
        // Even 0.01 units a second count as moving, so the check leaves practically no room for
        // drift.
        if (moving) camp.Survivor.Rb.Velocity = new Vector3(0.01f, 0, 0);

        camp.Zone.On = true;
        Run(engine, 3);

        Assert.Equal(0, Crafting.Timer);
        Assert.Equal((0, scrap), (Bootstrap.Current.GameData.weaponLevel, Bootstrap.Current.GameData.trash.Ammount));
    }
}
