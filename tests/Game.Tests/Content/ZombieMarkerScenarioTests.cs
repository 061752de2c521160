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
        zombie.Agent!.Warp(spawnedAt);
        zombie.Transform.Position = spawnedAt;
        camp.Engine.Step();

        var marker = Assert.Single(screen.Markers, m => m.GameObject.ActiveSelf);
        var middle = marker.GetScreenRect().Center;
        float nearest = edge switch
        {
            "left" => middle.X,
            "right" => Screen.Width - middle.X,
            "top" => middle.Y,
            _ => Screen.Height - middle.Y,
        };
        Assert.InRange(nearest, 10f, 40f);

        var inView = camp.Game.Player.Transform.Position + new Vector3(2, 0, 0);
        zombie.Agent.Warp(inView);
        zombie.Transform.Position = inView;
        camp.Engine.Step();
        Assert.DoesNotContain(screen.Markers, m => m.GameObject.ActiveSelf);
    }
}
