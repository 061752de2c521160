/*
 * Drives agents across small scenes built with NavWorld and checks where they end up, how far they
 * swerve and how many path searches they cost. Every test follows the same order: obstacles are
 * added, Build turns them into the walkable grid, agents are placed, destinations are set and
 * frames are stepped. World.Nav.SearchCount is compared as a difference, so searches made during
 * setup do not count. Distances and frame limits rest on a speed of 3 units per second and 60
 * frames per second, which is 0.05 units a frame.
 */
using System.Numerics;

namespace CampKeeper.Engine.Tests.Navigation;

public class NavAgentTests
{
    [Fact]
    public void Agent_walks_around_an_obstacle_to_the_far_side()
    {
        using var world = new NavWorld();
        var wallSize = new Vector3(1f, 1f, 8f);
        // The box spans z from -4 to 4 on the straight line from start to goal, so the agent can
        // only arrive by a detour.
        world.AddBox(Vector3.Zero, wallSize);
        world.Build();
        var agent = world.AddAgent(new Vector3(-5f, 0f, 0f));
        var goal = new Vector3(5f, 0f, 0f);
        Assert.True(agent.SetDestination(goal));

        // The starting position is recorded too, so the segment walked in the first frame is
        // checked along with the rest.
        var trail = new List<Vector3> { agent.Transform.Position };
        // The loop ends on arrival or after 600 frames, so an agent that gets stuck fails the
        // assertions below instead of hanging the test.
        for (int frame = 0; frame < 600 && agent.RemainingDistance > 0f; frame++)
        {
            world.Step();
            trail.Add(agent.Transform.Position);
        }

        Assert.True(Vector3.Distance(goal, agent.Transform.Position) < 1e-3f, $"ended at {agent.Transform.Position}");
        Assert.True(NavWorld.StaysOutOf(trail, Vector3.Zero, wallSize));
    }

    [Fact]
    public void Agent_shut_out_of_the_goal_walks_to_the_nearest_point_it_can_reach()
    {
        using var world = new NavWorld();
        // a closed pen around the goal
        world.AddBox(new Vector3(0f, 0f, 3f), new Vector3(6f, 1f, 0.5f));
        world.AddBox(new Vector3(0f, 0f, -3f), new Vector3(6f, 1f, 0.5f));
        world.AddBox(new Vector3(3f, 0f, 0f), new Vector3(0.5f, 1f, 6f));
        world.AddBox(new Vector3(-3f, 0f, 0f), new Vector3(0.5f, 1f, 6f));
        world.Build();
        var agent = world.AddAgent(new Vector3(-8f, 0f, 0f));

        // The goal lies inside the pen but nearest to its west wall, and the call still returns
        // true because Destination is moved to a reachable point.
        Assert.True(agent.SetDestination(new Vector3(-1f, 0f, 0f)));
        // the pen's west wall, grown by the agent radius, ends at x = -3.65: the first cell past it
        Assert.Equal(-3.875f, agent.Destination.X, 0.01f);
        // Cell centres lie 0.125 to either side of z = 0, so the tolerance of 0.15 accepts the
        // cell on either side.
        Assert.Equal(0f, agent.Destination.Z, 0.15f);
        world.Step(200);

        Assert.Equal(0f, agent.RemainingDistance, 0.01f);
        Assert.True(Vector3.Distance(agent.Destination, agent.Transform.Position) < 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_stops_once_within_the_stopping_distance(float stoppingDistance)
    {
        using var world = new NavWorld();
        world.Build();
        var agent = world.AddAgent(new Vector3(-6f, 0f, 1f));
        agent.StoppingDistance = stoppingDistance;

        agent.SetDestination(new Vector3(6f, 0f, 1f));
        Assert.True(agent.HasPath);
        Assert.Equal(12f, agent.RemainingDistance, 0.01f);

        // The 12 units take about 240 frames, so 300 leave time to settle. The 30 frames after
        // that show that the agent really rests and does not creep.
        world.Step(300);
        var stoppedAt = agent.Transform.Position;
        world.Step(30);

        // One frame covers 0.05 units, so an agent may end up to that much inside the stopping
        // distance. With 1.5 the range is 1.44 to 1.5; with 0 only a remaining distance of about
        // zero can pass.
        Assert.InRange(agent.RemainingDistance, stoppingDistance - 0.06f, stoppingDistance);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The walk ran along +X, which is a yaw of 90 degrees, and the agent keeps that facing
        // after it stops.
        Assert.Equal(0f, Rotations.Angle(Rotations.Euler(0f, 90f, 0f), agent.Transform.Rotation), 0.5f);

        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Destination_moved_within_its_goal_cell_is_followed_without_a_new_search()
    {
        using var world = new NavWorld();
        world.Build();
        var agent = world.AddAgent(new Vector3(-6f, 0f, 1.1f));
        agent.SetDestination(new Vector3(6.05f, 0f, 1.1f));
        // Read after the first SetDestination, so the search for the original goal is part of the
        // baseline.
        int searches = world.Nav.SearchCount;

        // same 0.25 cell as before
        var moved = new Vector3(6.2f, 0f, 1.2f);
        // Both goals fall in the cell from 6 to 6.25 in x and from 1 to 1.25 in z. The destination
        // must still become the exact new point, not the old one or the cell's centre.
        Assert.True(agent.SetDestination(moved));
        Assert.Equal(moved, agent.Destination);
        Assert.Equal(Vector3.Distance(agent.Transform.Position, moved), agent.RemainingDistance, 0.001f);
        world.Step(300);

        Assert.True(Vector3.Distance(moved, agent.Transform.Position) < 1e-3f, $"ended at {agent.Transform.Position}");
        Assert.Equal(0f, agent.RemainingDistance, 0.001f);
        // Checked after the whole walk, so a search started late, while the agent was moving,
        // would fail here as well.
        Assert.Equal(searches, world.Nav.SearchCount);
    }

    [Theory]
    [InlineData(10, 60)]
    [InlineData(60, 10)]
    [InlineData(50, 50)]
    public void Agents_walking_head_on_get_past_and_the_less_important_gives_way(int priorityA, int priorityB)
    {
        using var world = new NavWorld();
        world.Build();
        var a = world.AddAgent(new Vector3(-6f, 0f, 0f), priorityA);
        var b = world.AddAgent(new Vector3(6f, 0f, 0f), priorityB);
        var goalA = new Vector3(6f, 0f, 0f);
        var goalB = new Vector3(-6f, 0f, 0f);
        a.SetDestination(goalA);
        b.SetDestination(goalB);

        // The swerves start at zero and the closest distance at the largest float, so the first
        // frame's values replace them.
        float swerveA = 0f, swerveB = 0f, closest = float.MaxValue;
        for (int frame = 0; frame < 600; frame++)
        {
            world.Step();
            // Both agents start and finish on z = 0, so the absolute Z is how far each one was
            // pushed off its straight line.
            swerveA = MathF.Max(swerveA, MathF.Abs(a.Transform.Position.Z));
            swerveB = MathF.Max(swerveB, MathF.Abs(b.Transform.Position.Z));
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(Vector3.Distance(goalA, a.Transform.Position) < 0.05f, $"A ended at {a.Transform.Position}");
        Assert.True(Vector3.Distance(goalB, b.Transform.Position) < 0.05f, $"B ended at {b.Transform.Position}");
        Assert.True(closest > 0.5f, $"they came within {closest}");
        if (priorityA == priorityB) Assert.Equal(swerveA, swerveB, 0.2f);
        else
        {
            // A larger priority number means less important. With 10 and 60, B is the yielder and
            // must swerve at least 0.4 farther than A.
            float yielder = priorityA > priorityB ? swerveA : swerveB, keeper = priorityA > priorityB ? swerveB : swerveA;
            Assert.True(yielder > keeper + 0.4f, $"the one giving way swerved {yielder}, the other {keeper}");
        }
    }

    [Fact]
    public void Agents_heading_into_one_that_holds_its_ground_stop_at_its_edge_and_never_move_it()
    {
        using var world = new NavWorld();
        world.Build();
        // By priority alone the post, at 99, would give way to walkers at 0, so only HoldsGround
        // can explain its staying put.
        var post = world.AddAgent(Vector3.Zero, priority: 99);
        post.HoldsGround = true;
        var walkers = new List<NavAgent>();
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f;
            walkers.Add(world.AddAgent(new Vector3(5f * MathF.Cos(angle), 0f, 5f * MathF.Sin(angle)), priority: 0));
        }

        for (int frame = 0; frame < 180; frame++)
        {
            // The destination is set again every frame, as a chaser would do, so the walkers keep
            // pressing towards the post's centre.
            foreach (var walker in walkers) walker.SetDestination(Vector3.Zero);
            world.Step();
        }

        Assert.Equal(Vector3.Zero, post.Transform.Position);
        foreach (var walker in walkers)
        {
            // Zero means the two circles just touch. A slight overlap of 0.02 is allowed, and 0.3
            // is the farthest a walker may stop short.
            float gap = Vector3.Distance(walker.Transform.Position, Vector3.Zero) - walker.Radius - post.Radius;
            Assert.InRange(gap, -0.02f, 0.3f);
        }
    }

    [Fact]
    public void A_crowd_chasing_one_point_runs_one_search_per_goal_cell()
    {
        using var world = new NavWorld();
        world.AddBox(new Vector3(0f, 0f, 3f), new Vector3(6f, 1f, 1f));
        world.Build();
        var crowd = new List<NavAgent>();
        for (int i = 0; i < 40; i++)
        {
            float angle = i * MathF.Tau / 40f;
            crowd.Add(world.AddAgent(new Vector3(8f * MathF.Cos(angle), 0f, 8f * MathF.Sin(angle))));
        }
        var goalCells = new HashSet<int>();
        var startingDistance = new float[crowd.Count];
        // Taken before any destination is set, so the crowd's first search is counted.
        int searchesBefore = world.Nav.SearchCount;

        for (int frame = 0; frame < 60; frame++)
        {
            // X runs from -1 to about -0.017 while z stays at 0.1, so the goal passes through four
            // cells of 0.25: those starting at -1, -0.75, -0.5 and -0.25.
            var goal = new Vector3(-1f + frame / 60f, 0f, 0.1f);
            goalCells.Add(world.Nav.Grid!.CellAt(goal));
            for (int i = 0; i < crowd.Count; i++)
            {
                crowd[i].SetDestination(goal);
                // Measured before the first step. The goal moves towards +X, so an agent starting
                // at x = -8 begins 7 units away, walks up to 3 and loses about 0.98 to the goal,
                // which still leaves it about 2 closer.
                if (frame == 0) startingDistance[i] = crowd[i].RemainingDistance;
            }
            world.Step();
        }

        Assert.Equal(4, goalCells.Count);
        // Forty agents make 2400 SetDestination calls here, yet only four searches may run, so
        // agents with the same goal cell have to share a result.
        Assert.Equal(goalCells.Count, world.Nav.SearchCount - searchesBefore);
        // a second of walking at 3 units per second brings everyone closer, those behind the box and in the crush too
        for (int i = 0; i < crowd.Count; i++)
            Assert.True(crowd[i].RemainingDistance < startingDistance[i] - 1.5f, $"agent {i}: {startingDistance[i]} then {crowd[i].RemainingDistance}");
    }

    [Fact]
    public void A_large_crowd_walks_the_same_steps_with_any_number_of_worker_threads()
    {
        // enough agents that the crowd's work is spread over the threads
        Vector3[] Run(int threads)
        {
            using var world = new NavWorld(size: 40f, workerThreads: threads);
            world.AddBox(Vector3.Zero, new Vector3(2f, 1f, 8f));
            world.Build();
            // The fixed seed gives each run the same starting points, which leaves the thread
            // count as the only difference between runs.
            var random = new Random(5);
            var agents = new List<NavAgent>();
            for (int i = 0; i < 1500; i++)
            {
                var agent = world.AddAgent(new Vector3(random.NextSingle() * 36f - 18f, 0f, random.NextSingle() * 36f - 18f), priority: 1 + i % 99);
                agent.SetDestination(new Vector3(6f, 0f, 0f));
                agents.Add(agent);
            }
            world.Step(60);
            // The positions are copied into an array before the world is disposed at the end of
            // the run.
            return agents.Select(agent => agent.Transform.Position).ToArray();
        }

        var alone = Run(1);
        // Positions are compared agent by agent with no tolerance, so even a rounding difference
        // caused by the order of work fails.
        Assert.Equal(alone, Run(2));
        Assert.Equal(alone, Run(7));
    }
}
