using System.Numerics;

namespace CampKeeper.Engine.Tests.Navigation;

public class NavGridQueryTests
{
    static readonly Vector3 WallCenter = Vector3.Zero, WallSize = new(1f, 1f, 8f);

    [Fact]
    public void Open_ground_gives_a_straight_path_of_two_corners()
    {
        using var world = new NavWorld();
        world.Build();
        var corners = new List<Vector3>();

        Assert.True(world.Nav.CalculatePath(new Vector3(-7f, 0f, -5f), new Vector3(6f, 0f, 4.3f), corners));

        Assert.Equal([new Vector3(-7f, 0f, -5f), new Vector3(6f, 0f, 4.3f)], corners);
    }

    [Fact]
    public void Path_bends_around_an_obstacle_without_crossing_it()
    {
        using var world = new NavWorld();
        world.AddBox(WallCenter, WallSize);
        world.Build();
        var corners = new List<Vector3>();

        Assert.True(world.Nav.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), corners));

        Assert.InRange(corners.Count, 3, 4);
        Assert.Equal(new Vector3(5f, 0f, 0f), corners[^1]);
        Assert.True(NavWorld.StaysOutOf(corners, WallCenter, WallSize));
        // pulled tight: close to the taut line past the corners of the wall grown by the agent radius,
        // and shorter than any path in 8 grid directions would be (about 14.65)
        float length = 0f;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        float taut = 2f * MathF.Sqrt(4.1f * 4.1f + 4.4f * 4.4f) + 1.8f;
        Assert.InRange(length, taut, taut + 0.6f);
    }

    [Theory]
    [InlineData(3f, 0f, 2f, 1f, true, 3f, 2f)]       // on open ground: the point itself
    [InlineData(0.2f, 0f, 1f, 2f, true, 1f, 1f)]     // inside the wall: out to its side, clear by the agent radius
    [InlineData(0f, 0f, 4.3f, 1f, true, 0f, 4.5f)]   // inside the wall near its end: out past the end
    [InlineData(14f, 0f, 0f, 3f, false, 14f, 0f)]    // beyond the surface's edge, farther than the radius
    [InlineData(11f, 0f, 0f, 3f, true, 10f, 0f)]     // beyond the edge, within the radius
    [InlineData(3f, 5f, 2f, 1f, false, 3f, 2f)]      // too far above the ground
    public void Sampling_finds_the_nearest_walkable_point_within_the_radius(
        float x, float y, float z, float radius, bool found, float hitX, float hitZ)
    {
        using var world = new NavWorld();
        world.AddBox(WallCenter, WallSize);
        world.Build();

        Assert.Equal(found, world.Nav.SamplePosition(new Vector3(x, y, z), radius, out var hit));

        Assert.Equal(hitX, hit.X, 0.01f);
        Assert.Equal(hitZ, hit.Z, 0.01f);
        if (found) Assert.True(world.Nav.IsWalkable(hit));
        else Assert.Equal(new Vector3(x, y, z), hit);
    }

    [Fact]
    public void Nothing_is_walkable_and_sampling_fails_before_a_grid_is_built()
    {
        using var world = new NavWorld();

        Assert.False(world.Nav.SamplePosition(Vector3.Zero, 5f, out var hit));
        Assert.Equal(Vector3.Zero, hit);
        Assert.False(world.Nav.IsWalkable(Vector3.Zero));
        Assert.False(world.Nav.CalculatePath(Vector3.Zero, Vector3.One, new List<Vector3>()));
    }

    [Fact]
    public void An_added_obstacle_counts_from_the_next_rebuild()
    {
        using var world = new NavWorld();
        world.Build();
        var from = new Vector3(-5f, 0f, 0f);
        var to = new Vector3(5f, 0f, 0f);

        world.AddBox(WallCenter, WallSize);
        Assert.True(world.Nav.IsWalkable(WallCenter));
        Assert.False(world.Nav.Raycast(from, to, out _));

        world.Build();
        Assert.False(world.Nav.IsWalkable(WallCenter));
        Assert.True(world.Nav.Raycast(from, to, out var hit));
        Assert.InRange(hit.X, -1.05f, -0.7f);
        Assert.True(world.Nav.TryGetBounds(out var min, out var max));
        Assert.Equal(new Vector3(-10f, 0f, -10f), min);
        Assert.Equal(new Vector3(10f, 0f, 10f), max);
    }
}
