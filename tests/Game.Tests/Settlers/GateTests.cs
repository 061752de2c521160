/*
 * Checks how newcomers queue at the gate and are let into the camp, and how table levels set the
 * number allowed. Table capacities limit arrivals, counting settlers already alive as well as
 * those in line; entering the gate zone then starts a timed admission that locks the queue, takes
 * the line, closes the gate and at last releases the lock. The tests follow that sequence by
 * stepping the clock to just before and just after each moment. The last class checks the
 * progression rows that the capacities come from.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Settlers;

public class GateTests
{
    [Fact]
    public void A_fresh_camp_has_its_raiders_table_built_three_raiders_queued_and_the_warehouse_at_three()
    {
        using var run = new SettlerRun();

        Assert.Equal(1, run.RaidersTable.Level);
        Assert.True(run.RaidersTable.UnlockRoot.ActiveSelf);
        Assert.Equal(0, run.DefendersTable.Level);
        Assert.False(run.DefendersTable.UnlockRoot.ActiveSelf);
        Assert.Equal(3, run.Queue.SettlersCount);
        Assert.Equal(3, run.Queue.RaidersCountInQueue);
        Assert.Equal(WaveTimerState.OnTutorial, run.Game.waveTimerState);
        Assert.Equal(3, run.Game.waveHouseSeedsLeft);
        Assert.Empty(run.Game.RaiderList);
        Assert.Empty(run.Game.RaiderTrainingList);
        Assert.Equal("0/3", run.RaidersTable.SettlersCount.Value);
        Assert.Equal("0/0", run.DefendersTable.SettlersCount.Value);

        // each walks from the road to its slot at two units a second, one unit behind the one before
        var elements = run.Queue.Elements;
        Assert.All(elements, e => Assert.True(e.Animator.GetBool("IsMoving")));
        // Slot 0 gives the longest walk, since the later slots lie further along the origin's
        // forward axis. Dividing the distance by the speed of 2 gives the seconds needed.
        float longest = Vector3.Distance(run.Queue.SpawnPosition.Position, run.Queue.GetPosition(0)) / 2;
        run.Seconds(longest + 0.1f);
        for (int i = 0; i < elements.Count; i++)
        {
            Assert.Equal(run.Queue.Origin.Position + run.Queue.Origin.Forward * i, elements[i].Transform.Position);
            Assert.False(elements[i].Animator.GetBool("IsMoving"));
        }
    }

    [Fact]
    public void Raiders_arrive_first_defenders_once_the_raider_side_is_full_and_nobody_while_both_are_full()
    {
        using var run = new SettlerRun();
        var timer = run.Queue.SpawnTimer;
        run.Seconds(timer.coolDown + 0.1f);
        // both full: the timer stays elapsed and is tried again every frame
        Assert.True(timer.isReady);

        run.DefendersTable.Level = 1;
        // One frame is enough because the arrival timer has already elapsed and was waiting for
        // room.
        run.Step();
        Assert.Equal(1, run.Queue.DefendersCountInQueue);
        // The arrival restarts the timer, so at most two frames may have run off it.
        Assert.InRange(timer.left, timer.coolDown - 2 * SettlerRun.Frame, timer.coolDown);

        run.Seconds(timer.coolDown + 0.1f);
        Assert.Equal(2, run.Queue.DefendersCountInQueue);
        run.Seconds(timer.coolDown + 0.1f);
        // Three raiders and two defenders fill both sides, so this elapsed timer brings nobody.
        Assert.Equal(5, run.Queue.SettlersCount);
        Assert.True(timer.isReady);

        // a raised raider capacity is filled with raiders even though defenders had room all along
        run.RaidersTable.Level = 2;
        // The timer is still elapsed from the full line, so the raised capacity takes effect on
        // the next frame.
        run.Step();
        Assert.Equal(4, run.Queue.RaidersCountInQueue);
    }

    [Fact]
    public void Walking_into_the_gate_zone_opens_the_gate_walks_the_line_in_and_closes_two_seconds_a_newcomer_later()
    {
        using var run = new SettlerRun();
        run.DefendersTable.Level = 1;
        // Taking a raider off the line and adding a living one keeps the raider total at three,
        // now split as two queued and one alive.
        run.Queue.Take(1)[0].GameObject.Destroy();
        SettlerRun.Settler(CharacterType.Raider, new Vector3(3, 0, 3));
        // capacity 2 defenders and 3 raiders, one raider alive: the line fills to 2 raiders and 2 defenders
        Assert.True(run.Until(() => run.Queue.SettlersCount == 4));
        Assert.Equal(2, run.Queue.DefendersCountInQueue);
        // Gives the late arrivals time to walk to their slots before the gate opens.
        run.Seconds(8);
        int interacted = 0;
        run.Gate.Interacted += () => interacted++;

        run.EnterGateZone();
        // a frame of 1/60 s may hold no physics step of 0.02 s
        run.Step(2);
        Assert.Equal(1, interacted);
        Assert.True(run.Tents.QueueLock);
        Assert.True(run.GateOpen);
        // Kept to show that the arrival timer stands still while the queue is locked.
        float arrivalLeft = run.Queue.SpawnTimer.left;

        // The line is taken one second after the gate opens, so the queue is already empty here.
        run.Seconds(1.05f);
        Assert.Equal(0, run.Queue.SettlersCount);
        // Four newcomers at two seconds each, after the first second, put the closing at 9 s. This
        // stop is at about 8.9 s, the next at about 9.1 s.
        run.Seconds(7.8f);
        Assert.True(run.GateOpen);
        Assert.Equal(arrivalLeft, run.Queue.SpawnTimer.left);
        run.Seconds(0.2f);
        Assert.False(run.GateOpen);
        Assert.True(run.Tents.QueueLock);
        // The lock outlasts the closing by one second, so it is gone at about 10.1 s.
        run.Seconds(1);
        Assert.False(run.Tents.QueueLock);

        // every newcomer became a settler of its kind where the spawn point is, at full health
        Assert.Equal(2, SettlerRun.Count(CharacterType.Defender));
        Assert.Equal(3, SettlerRun.Count(CharacterType.Raider));
        // No defender was alive before the admission, so all those found here came through the
        // gate.
        var newcomers = CharacterComponent.Hashset.Where(c => c.CharacterType == CharacterType.Defender).ToList();
        float health = CampTuning.Load(CampTuning.DefaultFolder).Settlers.HealthAmmount;
        Assert.All(newcomers, d => Assert.True(d.HasWeapon && d.Health.maxHealth == health && d.Health.fullHealth));
        Assert.Equal("2/2", run.DefendersTable.SettlersCount.Value);
        Assert.Equal("3/3", run.RaidersTable.SettlersCount.Value);
    }
}

/// <summary>
/// Admissions that should take nobody or that overlap, where the gate and the queue lock must still
/// end up released.
/// </summary>
public class AdmissionEdgeTests
{
    [Fact]
    public void With_more_settlers_alive_than_the_tables_allow_the_gate_opens_admits_nobody_and_closes()
    {
        using var run = new SettlerRun();
        // Five living raiders exceed the capacity of three, which leaves less than no room; the
        // three in line must stay there.
        for (int i = 0; i < 5; i++) SettlerRun.Settler(CharacterType.Raider, new Vector3(i, 0, 2));
        Assert.Equal(3, run.Queue.SettlersCount);

        run.EnterGateZone();
        // With no newcomers the gate closes after one second and the lock goes after two, so 3.2 s
        // covers the whole run.
        run.Seconds(3.2f);

        Assert.Equal(3, run.Queue.SettlersCount);
        Assert.Equal(5, SettlerRun.Count(CharacterType.Raider));
        Assert.False(run.GateOpen);
        Assert.False(run.Tents.QueueLock);
        Assert.Empty(run.Camp.Engine.Errors);
    }

    [Fact]
    public void Re_entering_during_an_admission_runs_a_second_one_that_takes_nobody_and_releases_the_queue_first()
    {
        using var run = new SettlerRun();
        run.EnterGateZone();
        run.Step(2);
        run.LeaveZones();
        // The exit has to be reported on a physics step before he is put back, or the zone would
        // see no second entry.
        run.Seconds(0.3f);
        run.EnterGateZone();
        run.Step(2);
        Assert.True(run.GateOpen);

        // the first takes the line at its first second; the second, started later, finds it empty
        run.Seconds(1.1f);
        Assert.Equal(0, run.Queue.SettlersCount);
        // The second admission began about 0.35 s after the first and has no newcomers to wait
        // for, so it shuts the gate at about 1.4 s. The first alone would have held it open for 7
        // s.
        Assert.False(run.GateOpen);
        Assert.True(run.Tents.QueueLock);
        // The second admission also drops the lock, one second after its closing, while the first
        // is still running.
        run.Seconds(1);
        Assert.False(run.Tents.QueueLock);
        // newcomers still walking in are neither settlers yet nor queued
        Assert.Equal(0, run.Tents.RaidersCount);
        Assert.Equal(0, run.Queue.SettlersCount);

        // The three raiders count as settlers once their walk in is over.
        Assert.True(run.Until(() => run.Tents.RaidersCount == 3, 10));
    }

    [Fact]
    public void Only_the_survivor_starts_an_admission_and_not_with_an_empty_line()
    {
        using var run = new SettlerRun();
        int interacted = 0;
        run.Gate.Interacted += () => interacted++;
        var zone = run.Gate.GateOpenZone.Transform;

        var raider = SettlerRun.Settler(CharacterType.Raider, Vector3.Zero);
        // The handler is called directly, without a zone entry, so that a raider can be passed as
        // the visitor.
        run.Tents.OnGateOpened(raider.Transform, zone);
        // Empties the line, so the survivor's own call below has nobody to admit.
        run.Queue.Take(3).ForEach(e => e.GameObject.Destroy());
        run.Tents.OnGateOpened(run.Survivor.Transform, zone);
        run.Step();

        // Both calls raise the event, though neither opens the gate or locks the queue.
        Assert.Equal(2, interacted);
        Assert.False(run.GateOpen);
        Assert.False(run.Tents.QueueLock);
    }
}

public class TablesProgressionTests
{
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void A_level_outside_the_rows_uses_the_nearest_row(int level, int row)
    {
        // Row r holds cost 10(r+1), 2r defenders and 2r+1 raiders, so the expected values follow
        // from the row number. Level 9 lands on row 2: cost 30, 4 defenders, 5 raiders.
        var progression = SettlerSide.Tent((10, 0, 1), (20, 2, 3), (30, 4, 5)).settlersProgression;
        Assert.Same(progression._values[row], progression.GetTentSettlerValue(level));
        Assert.Equal(10 * (row + 1), progression.GetCost(level));
        Assert.Equal(2 * row, progression.GetDefendersMaxCount(level));
        Assert.Equal(2 * row + 1, progression.GetRaidersMaxCount(level));
    }

    [Fact]
    public void A_table_above_the_last_row_keeps_its_capacity_and_a_negative_level_is_stored_as_zero()
    {
        using var run = new SettlerRun();
        run.RaidersTable.Level = 40;
        Assert.Equal(run.Tents.RaidersMaxCount, CampTuning.Load(CampTuning.DefaultFolder).Tent.settlersProgression._values[^1].RaidersCount);
        run.DefendersTable.Level = 1;
        // Level 1 comes first so that the table is shown, and the drop to the clamped zero has
        // something to hide.
        run.DefendersTable.Level = -3;
        Assert.Equal(0, run.DefendersTable.Level);
        Assert.False(run.DefendersTable.UnlockRoot.ActiveSelf);
    }
}
