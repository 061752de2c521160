/*
 * Runs a whole camp, puts zombies at chosen spots and checks the markers that ZombieMarkerUIScreen
 * shows for those outside the view. Each test lets the camp run half a second, spawns and moves
 * its zombies, then steps one frame, because the markers have to be placed from the new positions
 * before they are read. The tests check in turn which edge a marker sits on, the angle it lies at,
 * and how a close group shares a larger one.
 */
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class ZombieMarkerScenarioTests
{
    [Theory]
    [InlineData(-26f, 3f, "left")]
    [InlineData(26f, 3f, "right")]
    [InlineData(0f, -30f, "bottom")]
    [InlineData(0f, 40f, "top")]
    public void A_zombie_out_of_view_has_a_marker_on_the_edge_toward_it_and_one_in_view_has_none(float x, float z, string edge)
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var screen = UIManager.GetUIScreen<ZombieMarkerUIScreen>();
        var zombie = Bootstrap.Current.GetSystem<ZombieSpawnSystem>().SpawnZombie();
        var spawnedAt = new Vector3(x, 0, z);
        // The agent and the transform are both moved, so the two agree on the spot when the frame
        // runs.
        zombie.Agent!.Warp(spawnedAt);
        zombie.Transform.Position = spawnedAt;
        camp.Engine.Step();

        var marker = Assert.Single(screen.Markers, m => m.GameObject.ActiveSelf);
        var middle = marker.GetScreenRect().Center;
        // Distance from the marker's middle to the expected edge, with Y counted down from the
        // top. On a screen 1000 wide, a middle at X 970 is 30 from the right edge, within the 10
        // to 40 allowed.
        float nearest = edge switch
        {
            "left" => middle.X,
            "right" => Screen.Width - middle.X,
            "top" => middle.Y,
            _ => Screen.Height - middle.Y,
        };
        Assert.InRange(nearest, 10f, 40f);

        // The same zombie now stands two units beside the survivor, so the marker it had must go
        // away again.
        var inView = camp.Game.Player.Transform.Position + new Vector3(2, 0, 0);
        zombie.Agent.Warp(inView);
        zombie.Transform.Position = inView;
        camp.Engine.Step();
        Assert.DoesNotContain(screen.Markers, m => m.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_zombie_out_of_view_has_its_marker_on_the_line_from_the_middle_of_the_screen_toward_it()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var screen = UIManager.GetUIScreen<ZombieMarkerUIScreen>();
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        // The three spots lie in clearly different directions, so no two zombies share a marker
        // and marker i can be compared with zombie i.
        foreach (var spot in new[] { new Vector3(-26, 0, 3), new Vector3(20, 0, 30), new Vector3(15, 0, -30) })
        {
            var zombie = spawner.SpawnZombie();
            zombie.Agent!.Warp(spot);
            zombie.Transform.Position = spot;
        }
        camp.Engine.Step();

        // markers go to the zombies in registry order
        var zombies = CharacterComponent.Hashset.Where(character => character.CharacterType == CharacterType.Zombie).ToList();
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        for (int i = 0; i < zombies.Count; i++)
        {
            var marker = screen.Markers[i];
            Assert.True(marker.GameObject.ActiveSelf);
            // The aim is one unit above the zombie's position, not at the ground under it.
            var projected = Camera.Main!.WorldToScreenPoint(zombies[i].Transform.Position + Vector3.UnitY);
            var toward = Vector2.Normalize(new Vector2(projected.X, projected.Y) - middle);
            // A point behind the camera projects mirrored through the middle of the screen, so its
            // direction has to be turned round.
            if (projected.Z <= 0) toward = -toward;
            var placed = Vector2.Normalize(marker.GetScreenRect().Center - middle);
            // The dot product of two unit vectors is the cosine of the angle between them; above
            // 0.999 means less than about 2.6 degrees apart.
            Assert.True(Vector2.Dot(toward, placed) > 0.999f, $"marker {i} points {placed}, the zombie lies {toward}");
        }
    }

    [Fact]
    public void Zombies_out_of_view_together_share_one_marker_that_points_at_them_and_grows_with_their_number()
    {
        using var camp = new CampRun();
        camp.Seconds(0.5f);
        var screen = UIManager.GetUIScreen<ZombieMarkerUIScreen>();
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        var lone = spawner.SpawnZombie();
        lone.Agent!.Warp(new Vector3(0, 0, 40));
        for (int i = 0; i < 8; i++)
        {
            var zombie = spawner.SpawnZombie();
            // Eight zombies in a row from z 3 to z 5.1, all off the left edge, while the lone one
            // is far off at the top.
            var spot = new Vector3(-26, 0, 3 + i * 0.3f);
            zombie.Agent!.Warp(spot);
        }
        camp.Engine.Step();

        var shown = screen.Markers.Where(m => m.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        // The pack is to the left, so its marker is the one with the smallest X.
        var pack = shown.OrderBy(m => m.GetScreenRect().Center.X).First();
        var single = shown.Single(m => m != pack);
        Assert.True(pack.Transform.LocalScale.X > single.Transform.LocalScale.X * 1.5f, $"{pack.Transform.LocalScale} against {single.Transform.LocalScale}");
        // the arrow's up, turned by the marker, points off the left edge toward the pack
        var up = Vector3.Transform(Vector3.UnitY, pack.Transform.LocalRotation);
        Assert.True(up.X < -0.9f, $"the pack's arrow points {up}");
    }
}
