/*
 * Checks a raider's whole errand: called to the table by a ration, fed, sent out to a random spot,
 * and back with one scrap for the camp. RaiderTrainingList holds those on their way to eat and
 * RaiderList those out raiding, so the tests read progress from the moves between the two. Placing
 * raiders at known distances makes the choice of trainee predictable, and a wave started by hand
 * shows the errand being called off.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Settlers;

public class RaiderTests
{
    static List<CharacterComponent> Raiders(SettlerRun run, params float[] distances)
    {
        var table = run.RaidersTable.Transform.Position;
        // Offsets run along X with a fixed 2 units in Z, so the nearest raider is the one with the
        // smallest absolute offset. For -4, 1 and 3 the order is 1, 3, -4.
        return distances.Select(d => SettlerRun.Settler(CharacterType.Raider, table + new Vector3(d, 0, -2))).ToList();
    }

    [Fact]
    public void Two_rations_call_up_the_two_raiders_nearest_the_table_one_a_frame_and_nobody_more_while_they_are_away()
    {
        using var run = new SettlerRun();
        var raiders = Raiders(run, -4, 1, 3);
        run.Step();
        run.PutRations(run.RaidersTable, 2);

        // One raider is called per frame, which is why the list is checked after single steps.
        run.Step();
        Assert.Equal([raiders[1]], run.Game.RaiderTrainingList);
        run.Step();
        Assert.Equal([raiders[1], raiders[2]], run.Game.RaiderTrainingList);

        Assert.True(run.Until(() => run.Game.RaiderList.Count == 2, 10));
        Assert.Empty(run.Game.RaiderTrainingList);
        Assert.Empty(run.RaidersTable.ItemList);
        Assert.All(run.Game.RaiderList, r => Assert.True(r.Backpack!.GameObject.ActiveSelf && r.ItemList.Count == 0));
        // Two more rations lie ready and one raider is idle, yet he must not be called while the
        // other two are out.
        run.PutRations(run.RaidersTable, 2);
        run.Seconds(2);
        Assert.Empty(run.Game.RaiderTrainingList);
        Assert.DoesNotContain(raiders[0], run.Game.RaiderList);
    }

    [Fact]
    public void An_attack_sends_a_trainee_on_its_way_back_to_idle_its_ration_stays_on_the_table_and_nobody_trains_during_the_wave()
    {
        using var run = new SettlerRun();
        var raider = Raiders(run, 6)[0];
        run.PutRations(run.RaidersTable, 1);
        run.Step(2);
        Assert.Equal([raider], run.Game.RaiderTrainingList);

        run.Game.waveTimerState = WaveTimerState.OnTimer;
        // The tutorial holds the wave timer, so it is switched to running and cut to 0.05 s to
        // start the attack while the raider is still walking.
        run.Game.waveTimer.Reset(0.05f);
        Assert.True(run.Until(() => run.Game.GameState == GameStateType.Protection, 1));
        Assert.Empty(run.Game.RaiderTrainingList);
        // Time for him to walk back to the waiting place, and for any wrongly called trainee to
        // show up.
        run.Seconds(3);

        Assert.Empty(run.Game.RaiderTrainingList);
        Assert.Empty(run.Game.RaiderList);
        // The ration is eaten on arrival, not when the raider is called, so a cancelled trip
        // leaves it on the table.
        Assert.Single(run.RaidersTable.ItemList);
        Assert.Equal(CharacterType.Raider, raider.CharacterType);
        Assert.True(Vector3.Distance(raider.Transform.Position, run.RaidersTable.WaitPoint.Position) <= 2.5f);
    }

    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(24f, 34f)]
    [InlineData(2f, 12f)]
    public void Raid_spots_lie_in_the_widened_ring_inside_the_square_of_its_outer_radius(float inner, float outer)
    {
        using var run = new SettlerRun();
        // The ring is widened by 3 on both sides and cut to a square of the outer radius. For 10
        // to 20, spots lie 7 to 23 from the centre with X and Z within 20.
        run.Config.RaiderDistance = new Vector2(inner, outer);
        var raids = Bootstrap.Current.GetSystem<RaiderMovementSystem>();
        // The spots are random, so many draws are needed to reach the edges of the ring.
        for (int i = 0; i < 200; i++)
        {
            var spot = raids.GetRandomPosition();
            // For 2 to 12 the widened inner radius is -1, and the spot is then the centre itself.
            if (inner - 3 <= 0) Assert.Equal(Vector3.Zero, spot);
            else Assert.InRange(spot.Length(), inner - 3, outer + 3);
            Assert.True(MathF.Abs(spot.X) <= outer && MathF.Abs(spot.Z) <= outer && spot.Y == 0);
        }
    }

    [Fact]
    public void Every_raid_spot_the_tuning_allows_lies_on_the_walkable_meadow_so_raiders_never_stop_short_at_its_edge()
    {
        using var run = new SettlerRun();
        var raids = Bootstrap.Current.GetSystem<RaiderMovementSystem>();
        // the shipped ring and the largest the tuning allows
        foreach (var ring in new[] { run.Config.RaiderDistance, new Vector2(CampLayout.WalkableHalfSize, CampLayout.WalkableHalfSize) })
        {
            run.Config.RaiderDistance = ring;
            for (int i = 0; i < 300; i++)
            {
                var spot = raids.GetRandomPosition();
                // a tree or a grave may stand on the spot itself; the raider then stops beside it
                Assert.True(Navigation.Current.SamplePosition(spot, 2f, out _), $"{spot} of the ring {ring}");
            }
        }
    }

    [Fact]
    public void A_raider_runs_to_its_spot_brings_one_scrap_home_and_the_sweep_takes_it_in()
    {
        using var run = new SettlerRun();
        var raider = Raiders(run, 2)[0];
        run.PutRations(run.RaidersTable, 1);
        Assert.True(run.Until(() => run.Game.RaiderList.Count == 1, 10));
        // The destination is set on the frame after he joins RaiderList, and must be read before
        // he turns for home.
        run.Step();
        var spot = raider.RequireAgent().Destination;
        var ring = run.Config.RaiderDistance;
        Assert.InRange(Flat(spot).Length(), ring.X - 3, ring.Y + 3);

        Assert.True(run.Until(() => raider.ItemList.Count == 1, 40));
        // Heights are dropped, as the agent and its spot may differ there without being apart on
        // the ground.
        Assert.True(Vector3.Distance(Flat(raider.Transform.Position), Flat(spot)) < 1f);
        Assert.Equal(ItemType.Trash, raider.ItemList[0].ItemType);
        run.Step();
        Assert.True(raider.Animator.IsInState("TakeRun"));

        // Read before he is home, so the scrap he brings shows as a gain.
        int wallet = run.Game.trash.Ammount;
        Assert.True(run.Until(() => run.Game.RaiderList.Count == 0, 40));
        Assert.False(raider.Backpack!.GameObject.ActiveSelf);
        Assert.Empty(raider.ItemList);
        Assert.True(Vector3.Distance(raider.Transform.Position, run.RaidersTable.TakePoint.Position) <= 1);
        // The scrap has left his hands but needs a moment to be swept into the wallet.
        run.Seconds(2);
        Assert.True(run.Game.trash.Ammount > wallet);
        Assert.False(run.Game.raidTimerActive);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
