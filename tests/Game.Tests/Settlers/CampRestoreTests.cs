/*
 * Checks that a camp saved and relaunched comes back as it was, and what a settler's death leaves
 * behind. SettlerRun supplies a running camp: the tests arrange tables, rations, settlers and raid
 * lists in it, then either call Relaunch or deal damage and let frames pass. Results are read from
 * the run's live data, the scene and the static set of characters. RaiderList and
 * RaiderTrainingList tie the cases together, since they decide whether a raid is under way.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Settlers;

public class CampRestoreTests
{
    [Fact]
    public void A_relaunch_brings_back_the_tables_with_their_rations_the_settlers_and_the_warehouse_stock()
    {
        using var run = new SettlerRun();
        // The two tables get different levels and ration counts, so a restore that mixed them up
        // would be noticed.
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
        // Taken from the transform just before the relaunch, so the comparison uses where he
        // really stood and not the coordinates asked for.
        var awayAt = away.Transform.Position;

        run.Relaunch();

        Assert.Equal((2, 3), (run.DefendersTable.Level, run.RaidersTable.Level));
        Assert.True(run.DefendersTable.UnlockRoot.ActiveSelf);
        // Four rations stand 0.25 apart, counted from the table's item point.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], run.DefendersTable.ItemList.Select(item => item.Transform.LocalPosition.Y));
        Assert.All(run.DefendersTable.ItemList, item => Assert.Same(run.DefendersTable.ItemPoint, item.Transform.Parent));
        // the raiders' one ration may already be on its way to a trainee
        Assert.Equal(2, run.Game.waveHouseSeedsLeft);

        var defenders = CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Defender).ToList();
        // The fed defender was created first, so this also requires the settlers to return in the
        // order they had.
        Assert.Equal([true, false], defenders.Select(d => d.HasFood));
        var weapon = Bootstrap.Current.GetSystem<WeaponCraftSystem>().currentWeapon;
        // Neither defender was handed a weapon in this test. After the relaunch both must carry
        // the one currently crafted.
        Assert.All(defenders, d => Assert.True(d.HasWeapon && d.Weapon!.WeaponData == weapon));

        var raider = Assert.Single(run.Game.RaiderList);
        Assert.True(raider.Backpack!.GameObject.ActiveSelf);
        // The raider is already walking again after the relaunch, hence a tolerance of one unit
        // instead of equality.
        Assert.True(Vector3.Distance(awayAt, raider.Transform.Position) < 1);
        Assert.True(raider.IsDestinationSelected);
    }

    [Fact]
    public void Settlers_brought_back_by_a_relaunch_have_the_health_of_admitted_ones_and_their_death_is_heard()
    {
        using var run = new SettlerRun();
        // Read from the tuning itself, so changing the settlers' health there does not break the
        // test.
        float health = CampTuning.Load(CampTuning.DefaultFolder).Settlers.HealthAmmount;
        SettlerRun.Settler(CharacterType.Defender, new Vector3(-6, 0, -4));
        SettlerRun.Settler(CharacterType.Raider, new Vector3(6, 0, -6));

        run.Relaunch();

        // The filter leaves out the survivor, who is in the same set, so exactly the two settlers
        // remain.
        var settlers = CharacterComponent.Hashset.Where(SerializableGame.IsValidCharacter).ToList();
        Assert.Equal(2, settlers.Count);
        Assert.All(settlers, s => Assert.Equal((health, health), (s.Health.maxHealth, s.Health.health)));
        var died = new List<CharacterComponent>();
        SignalHub.Get<DeathSignal>().AddListener(died.Add);
        foreach (var settler in settlers) settler.Health.ApplyDamage(health);
        // Damage equal to full health kills each in one hit. The list must name both, once each
        // and in the order they were hit, which shows that restored settlers are connected to the
        // signal.
        Assert.Equal(settlers, died);
    }

    [Fact]
    public void A_ration_in_the_air_to_a_trainee_at_a_save_comes_back_as_the_raid_it_was_sending_out()
    {
        using var run = new SettlerRun();
        var table = run.RaidersTable;
        var trainee = SettlerRun.Settler(CharacterType.Raider, table.TakePoint.Position);
        run.PutRations(table, 1);
        // The ration counts as the trainee's as soon as it leaves the table, so the relaunch
        // catches the moment when the table is empty and the trainee has not yet set out.
        Assert.True(run.Until(() => trainee.ItemList.Count == 1, 5));
        Assert.Empty(table.ItemList);

        run.Relaunch();

        // He returns as a raider already away, backpack shown, so the ration is neither lost nor
        // put back on the table.
        var raider = Assert.Single(run.Game.RaiderList);
        Assert.True(raider.Backpack!.GameObject.ActiveSelf);
        Assert.Empty(table.ItemList);
    }

    [Fact]
    public void A_relaunch_mid_raid_keeps_the_raids_time_left_and_every_later_raid_its_full_tuned_length()
    {
        using var run = new SettlerRun();
        // Putting a raider in the list is enough to start the raid timer once frames run.
        run.Game.RaiderList.Add(SettlerRun.Settler(CharacterType.Raider, new Vector3(9, 0, -8)));
        run.Seconds(5);
        float length = run.Game.raidTimer.coolDown, left = run.Game.raidTimer.left;
        Assert.Equal(5, length - left, 1);

        run.Relaunch();

        var timer = run.Game.raidTimer;
        Assert.True(run.Game.raidTimerActive);
        Assert.Equal(length, timer.coolDown);
        // A few frames may run during the relaunch, so slightly less time may be left, but never
        // more than before.
        Assert.InRange(timer.left, left - 0.1f, left);
        run.Game.RaiderList.Clear();
        run.Step();
        // Emptying the list ends the raid, and the timer refills to its full length. Had the
        // restored remainder been taken as the cooldown, later raids would all be shorter.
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
        // The head counts are brought up to date by a frame, so one must pass before they are
        // read.
        run.Step();
        Assert.Equal((1, 1), (run.Tents.RaidersCount, run.Tents.DefendersCount));
        // Remembered before the hit, because the raider is destroyed in the frame after it.
        var fell = raider.Transform.Position;

        raider.Health.ApplyDamage(10);
        defender.Health.ApplyDamage(10);
        run.Step();

        // Both died, but only the raider has left the count after this frame.
        Assert.Equal((0, 1), (run.Tents.RaidersCount, run.Tents.DefendersCount));
        Assert.True(raider.IsDestroyed);
        // A single drop for two deaths: the defender leaves none.
        var drop = Assert.Single(Scene.Current.FindAll<DropedItem>());
        Assert.Equal(fell, drop.Transform.Position);
        Assert.Equal(ItemType.Trash, drop.Item!.ItemType);
    }

    [Fact]
    public void A_fallen_raiders_remains_are_taken_by_touch_only_while_the_weapon_is_away_and_go_with_their_scrap()
    {
        using var run = new SettlerRun();
        var raider = SettlerRun.Settler(CharacterType.Raider, new Vector3(6, 0, -6));
        raider.SetHealth(10);
        run.Step();
        raider.Health.ApplyDamage(10);
        run.Step();
        var drop = Assert.Single(Scene.Current.FindAll<DropedItem>());
        var at = drop.Transform.Position;
        int wallet = run.Game.trash.Ammount;

        // a zombie far off: the survivor's weapon is out
        var zombie = run.Zombie(new Vector3(-25, 0, 25));
        run.Step();
        Assert.True(run.Survivor.WeaponPoint!.GameObject.ActiveSelf);
        // He stands on the remains for a full second with the weapon out, and neither the wallet
        // nor the scrap may change.
        run.Place(at);
        run.Seconds(1);
        Assert.Equal(wallet, run.Game.trash.Ammount);
        Assert.False(drop.IsDestroyed || drop.Item!.collected);

        zombie.GameObject.Destroy();
        // He is moved away and back, so the second touch is a fresh one, made after the zombie is
        // gone and the weapon put away.
        run.LeaveZones();
        run.Seconds(0.5f);
        run.Place(at);
        run.Seconds(1);

        Assert.True(drop.IsDestroyed);
        Assert.True(run.Game.trash.Ammount > wallet);
        // The scrap goes into the wallet and does not stay on his stack.
        Assert.DoesNotContain(run.Survivor.ItemList, item => item.ItemType == ItemType.Trash);

        // the sweep at the end of a wave or a raid takes the remains' scrap, and the remains go with it
        run.LeaveZones();
        run.Step();
        var second = ItemTemplates.RaiderRemains.Instantiate<DropedItem>(at, Quaternion.Identity);
        run.Step();
        // Read again because the first pickup has already raised the amount.
        wallet = run.Game.trash.Ammount;
        Assert.False(second.IsDestroyed);
        // Called directly, with the survivor away from the remains, so only the sweep can account
        // for the scrap and for the remains vanishing.
        Bootstrap.Current.GetSystem<SeedSelectionSystem>().CollectTrash();
        run.Seconds(1);
        Assert.True(second.IsDestroyed);
        Assert.True(run.Game.trash.Ammount > wallet);
    }

    [Fact]
    public void A_raider_that_dies_away_or_in_training_leaves_the_raid_which_ends_when_the_others_are_back()
    {
        using var run = new SettlerRun();
        var away = SettlerRun.Settler(CharacterType.Raider, new Vector3(9, 0, -8));
        var trainee = SettlerRun.Settler(CharacterType.Raider, new Vector3(6, 0, -6));
        foreach (var raider in (CharacterComponent[])[away, trainee]) raider.SetHealth(10);
        // One raider is out and the other still in training, so a death has to be cleared from
        // either list.
        run.Game.RaiderList.Add(away);
        run.Game.RaiderTrainingList.Add(trainee);
        run.Step();
        Assert.True(run.Game.raidTimerActive);

        away.Health.ApplyDamage(10);
        trainee.Health.ApplyDamage(10);
        run.Step(2);

        Assert.Empty(run.Game.RaiderList);
        Assert.Empty(run.Game.RaiderTrainingList);
        // With nobody left in either list there is no one to wait for, so the raid is over within
        // the two frames.
        Assert.False(run.Game.raidTimerActive);
    }
}
