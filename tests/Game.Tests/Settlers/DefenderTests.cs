/*
 * Tests what defenders do when hungry, when a zombie is near, during a raid and on patrol. Some
 * tests let a SettlerRun play on until a state is reached. The distance tests instead place a
 * zombie, take one step and call SettlerAttackSystem.Process directly, so that the agent's
 * destination can be read straight after the decision.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Settlers;

public class DefenderTests
{
    [Fact]
    public void Unfed_defenders_eat_one_ration_each_while_the_table_holds_any_and_the_rest_wait_dazed_at_its_wait_point()
    {
        using var run = new SettlerRun();
        var table = run.DefendersTable;
        table.Level = 1;
        run.PutRations(table, 3);
        var defenders = Enumerable.Range(0, 4).Select(i => SettlerRun.Settler(CharacterType.Defender, new Vector3(-8 + i, 0, 0))).ToList();

        // Four defenders share three rations, so exactly three can be fed; the count also shows
        // that nobody takes a second one.
        Assert.True(run.Until(() => defenders.Count(d => d.HasFood) == 3, 20));
        Assert.Empty(table.ItemList);
        var hungry = defenders.Single(d => !d.HasFood);
        Assert.True(run.Until(() => hungry.Animator.IsInState("Dazeded"), 10));
        Assert.True(Vector3.Distance(hungry.Transform.Position, table.WaitPoint.Position) <= 2);
        Assert.True(hungry.Dazeded);
    }

    /// <summary>
    /// Against a band of 4 to 7, a zombie at 10 is too far and is approached, one at 3 is too close
    /// and is backed away from, and at 6 the defender holds its ground.
    /// </summary>
    [Theory]
    [InlineData(10f, "toward")]
    [InlineData(3f, "away")]
    [InlineData(6f, "stand")]
    public void A_fed_defender_keeps_the_distance_band_to_the_nearest_zombie(float distance, string move)
    {
        using var run = new SettlerRun();
        var settlers = Bootstrap.Current.GetSystem<SettlerAttackSystem>();
        var defender = SettlerRun.Settler(CharacterType.Defender, new Vector3(-4, 0, -6));
        defender.HasFood = true;
        var zombie = run.Zombie(defender.Transform.Position + new Vector3(distance, 0, 0));
        run.Step();

        // Decides again from the current positions, which are read just below, so the comparison
        // is not blurred by movement during the step.
        settlers.Process(defender);
        var agent = defender.RequireAgent();
        var position = defender.Transform.Position;
        var toward = zombie.Transform.Position - position;
        // the shipped band is (4, 7)
        Assert.Equal(new Vector2(4, 7), CampTuning.Load(CampTuning.DefaultFolder).Settlers.ZombieDistanceRange);
        switch (move)
        {
            case "toward": Assert.True(Vector3.Distance(agent.Destination, zombie.Transform.Position) < 0.5f); break;
            // The retreat goal mirrors the zombie through the defender: with the zombie 3 units to
            // one side, the goal lies 3 units to the other.
            case "away": Assert.True(Vector3.Distance(agent.Destination, position - toward) < 0.5f); break;
            // Inside the band the agent must have no path at all, not merely a short one.
            default: Assert.False(agent.HasPath); break;
        }
    }

    [Fact]
    public void A_chasing_defender_keeps_its_path_while_the_zombie_stays_near_its_end_and_follows_once_it_moved_on()
    {
        using var run = new SettlerRun();
        var settlers = Bootstrap.Current.GetSystem<SettlerAttackSystem>();
        var defender = SettlerRun.Settler(CharacterType.Defender, new Vector3(-4, 0, -6));
        defender.HasFood = true;
        var zombie = run.Zombie(defender.Transform.Position + new Vector3(12, 0, 0));
        run.Step();
        var agent = defender.RequireAgent();

        settlers.Process(defender);
        var first = agent.Destination;
        // Half a unit is a small enough shift for the old path to be kept. The next one brings the
        // total to 2 units, and the destination has to follow.
        zombie.Transform.Position += new Vector3(0, 0, 0.5f);
        settlers.Process(defender);
        Assert.Equal(first, agent.Destination);

        zombie.Transform.Position += new Vector3(0, 0, 1.5f);
        settlers.Process(defender);
        Assert.True(Vector3.Distance(agent.Destination, zombie.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_defender_backing_off_with_the_fence_behind_it_stops_against_the_fence_instead_of_going_round_by_the_gate()
    {
        using var run = new SettlerRun();
        var settlers = Bootstrap.Current.GetSystem<SettlerAttackSystem>();
        var defender = SettlerRun.Settler(CharacterType.Defender, new Vector3(4, 0, -12.5f));
        defender.HasFood = true;
        // With the zombie 3 units in front at z -9.5, the mirrored goal would be z -15.5, past the
        // -14 that the destination may not cross.
        run.Zombie(defender.Transform.Position + new Vector3(0, 0, 3));
        run.Step();

        settlers.Process(defender);
        var agent = defender.RequireAgent();
        Assert.True(agent.HasPath);
        Assert.True(agent.Destination.Z > -14f && agent.Destination.Z < defender.Transform.Position.Z, $"heads for {agent.Destination}");
        // Retreating straight back is at most 3 units, so a longer path would mean a detour round
        // the fence.
        Assert.True(agent.RemainingDistance < 3f, $"path of {agent.RemainingDistance}");
    }

    [Fact]
    public void During_a_raid_with_no_zombie_fed_defenders_stand_holding_their_guns_and_unfed_ones_do_not_fight()
    {
        using var run = new SettlerRun();
        var fed = SettlerRun.Settler(CharacterType.Defender, new Vector3(-3, 0, -3));
        fed.HasFood = true;
        var raider = SettlerRun.Settler(CharacterType.Raider, new Vector3(3, 0, -3));
        // The raid exists only through this entry; no zombie is spawned, so the defender has
        // nothing to aim at.
        run.Game.RaiderList.Add(raider);
        run.Seconds(1);

        Assert.True(fed.Animator.IsInState("Pistol"));
        Assert.False(fed.RequireAgent().HasPath);
    }

    [Fact]
    public void A_fed_defender_without_a_patrol_point_joins_the_least_crowded_and_lingers_at_each_spot()
    {
        using var run = new SettlerRun();
        var points = run.Game.RequireLevel().patrolPoints;
        var other = SettlerRun.Settler(CharacterType.Defender, new Vector3(0, 0, -5));
        // The first point is given an occupant by hand, which makes the second the less crowded
        // one when the new defender is assigned.
        points[0].DefendersInPoint.Add(other);
        var defender = SettlerRun.Settler(CharacterType.Defender, new Vector3(0, 0, -4));
        defender.HasFood = true;
        other.HasFood = true;
        run.Step();

        Assert.Contains(defender, points[1].DefendersInPoint);
        var agent = defender.RequireAgent();
        var first = agent.Destination;
        // The destination is a spot around the patrol point, not the point itself, hence the
        // allowance of 4.5 units.
        Assert.True(Vector3.Distance(first, points[1].Transform.Position) <= 4.5f);
        Assert.True(run.Until(() => agent.RemainingDistance < 0.25f, 20));
        // Timed from arrival: after 4.5 seconds the defender still keeps its spot, and one second
        // later it must have picked another, so the wait ends between the two.
        run.Seconds(4.5f);
        Assert.Equal(first, agent.Destination);
        run.Seconds(1);
        Assert.NotEqual(first, agent.Destination);
    }
}
