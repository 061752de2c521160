/*
 * Loads a 30 by 30 surface with a 3 by 3 obstacle at its centre, lets NavigationLoadingSystem
 * prepare it, then samples random locations and checks each against the current navigation.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Player.PlayerScene;

namespace CampKeeper.Game.Tests.Player;

public class NavigationTests
{
    [Fact]
    public void Random_spots_are_walkable_points_near_the_world_origin_once_the_run_has_built_the_surfaces()
    {
        using var engine = new GameTestEngine().Load(scene =>
        {
            Run(scene, new GameConfig(), [], new NavigationLoadingSystem());
            scene.Create("camp").AddComponent(new NavSurface { Size = new Vector3(30, 0, 30) });
            // spots drawn into the pond at the centre come out on its shore
            scene.Create("pond").AddComponent(new NavObstacle { Size = new Vector3(3, 1, 3) });
        });
        // Nothing can be queried until this step has let the loading system run.
        engine.Step();

        for (int i = 0; i < 20; i++)
        {
            var spot = Extensions.GetRandomNavmeshLocation(3, 4);
            Assert.True(Navigation.Current.IsWalkable(spot), $"{spot} is not walkable");
            // The upper bound is 8: the 4 asked for, plus 4 of slack for a spot moved to walkable
            // ground.
            Assert.InRange(spot.Length(), 0, 4 + 4);
        }
    }
}
