using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Settlers;

public class CampRestoreTests
{
    [Fact]
    public void A_relaunch_brings_back_the_tables_with_their_rations_the_settlers_and_the_warehouse_stock()
    {
        using var run = new SettlerRun();
        run.DefendersTable.Level = 2;
        run.RaidersTable.Level = 3;
        run.PutRations(run.DefendersTable, 4);
        run.PutRations(run.RaidersTable, 1);
        run.Game.waveHouseSeedsLeft = 2;
        var fed = SettlerRun.Settler(CharacterType.Defender, new Vector3(-6, 0, -4));
        fed.HasFood = true;
        SettlerRun.Settler(CharacterType.Defender, new Vector3(-7, 0, -4));
        var away = SettlerRun.Settler(CharacterType.Raider, new Vector3(9, 0, -8));
        run.Game.RaiderList.Add(away);
        var awayAt = away.Transform.Position;

        run.Relaunch();

        Assert.Equal((2, 3), (run.DefendersTable.Level, run.RaidersTable.Level));
        Assert.True(run.DefendersTable.UnlockRoot.ActiveSelf);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], run.DefendersTable.ItemList.Select(item => item.Transform.LocalPosition.Y));
        Assert.All(run.DefendersTable.ItemList, item => Assert.Same(run.DefendersTable.ItemPoint, item.Transform.Parent));
        // the raiders' one ration may already be on its way to a trainee
        Assert.Equal(2, run.Game.waveHouseSeedsLeft);

        var defenders = CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Defender).ToList();
        Assert.Equal([true, false], defenders.Select(d => d.HasFood));
        var weapon = Bootstrap.Current.GetSystem<WeaponCraftSystem>().currentWeapon;
        Assert.All(defenders, d => Assert.True(d.HasWeapon && d.Weapon!.WeaponData == weapon));

        var raider = Assert.Single(run.Game.RaiderList);
        Assert.True(raider.Backpack.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(awayAt, raider.Transform.Position) < 1);
        Assert.True(raider.IsDestinationSelected);
    }

    [Fact]
    public void A_relaunch_mid_raid_keeps_the_raids_time_left_and_every_later_raid_its_full_tuned_length()
    {
        using var run = new SettlerRun();
        run.Game.RaiderList.Add(SettlerRun.Settler(CharacterType.Raider, new Vector3(9, 0, -8)));
        run.Seconds(5);
        float length = run.Game.raidTimer.coolDown, left = run.Game.raidTimer.left;
        Assert.Equal(5, length - left, 1);

        run.Relaunch();

        var timer = run.Game.raidTimer;
        Assert.True(run.Game.raidTimerActive);
        Assert.Equal(length, timer.coolDown);
        Assert.InRange(timer.left, left - 0.1f, left);
        run.Game.RaiderList.Clear();
        run.Step();
        Assert.Equal((length, length), (timer.coolDown, timer.left));
    }

    [Fact]
    public void A_raider_that_dies_leaves_scrap_where_it_fell_and_leaves_the_head_count()
    {
        using var run = new SettlerRun();
        var raider = SettlerRun.Settler(CharacterType.Raider, new Vector3(6, 0, -6));
        raider.SetHealth(10);
        var defender = SettlerRun.Settler(CharacterType.Defender, new Vector3(-6, 0, -6));
        defender.SetHealth(10);
        run.Step();
        Assert.Equal((1, 1), (run.Tents.RaidersCount, run.Tents.DefendersCount));
        var fell = raider.Transform.Position;

        raider.Health.ApplyDamage(10);
        defender.Health.ApplyDamage(10);
        run.Step();

        Assert.Equal((0, 1), (run.Tents.RaidersCount, run.Tents.DefendersCount));
        Assert.True(raider.IsDestroyed);
        var drop = Assert.Single(Scene.Current.FindAll<DropedItem>());
        Assert.Equal(fell, drop.Transform.Position);
        Assert.Equal(ItemType.Trash, drop.Item!.ItemType);
    }
}
