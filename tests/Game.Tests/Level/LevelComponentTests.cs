/*
 * Checks how LevelComponent gathers the level's fixtures and how its switches act on them. Each
 * test builds a LevelScene first, because Scene.Current and the component looked up in it come
 * from that scene.
 */
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Level;

public class LevelComponentTests
{
    /// <summary>
    /// Stand B and Spawn Outside are inactive, and the latter is not below the level root, so
    /// finding both proves that the search covers inactive objects and, for spawn points, the whole
    /// scene.
    /// </summary>
    [Fact]
    public void The_level_finds_its_fixtures_switched_off_ones_included_and_spawn_points_in_the_whole_scene()
    {
        using var level = new LevelScene(spawnPointInsideToo: true);
        var layout = Scene.Current.FindFirst<LevelComponent>()!;
        Assert.Equal(["Stand A", "Stand B"], layout.stands.Select(stand => stand.Name));
        Assert.Equal(["Spawn Inside", "Spawn Outside"], layout.zombieSpawnPoints.Select(point => point.Name));
        Assert.Single(layout.tents);
        Assert.Single(layout.gardens);
        Assert.Single(layout.patrolPoints);
        Assert.All(new Component?[] { layout.gates, layout.seedWarehouse, layout.defendersTable, layout.raidersTable, layout.craftMachine },
            Assert.NotNull);
    }

    /// <summary>
    /// The defenders' table, craft machine and stands follow the state through their active flag.
    /// The raiders' table, gardens and warehouse get the opposite value in ForceLock; the table and
    /// warehouse are also checked to stay active.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switches_hide_two_fixtures_and_lock_three(bool state)
    {
        using var level = new LevelScene();
        var layout = Scene.Current.FindFirst<LevelComponent>()!;
        layout.SetDefendertableState(state);
        layout.SetWeaponCraftState(state);
        layout.SetRaiderTableState(state);
        layout.SetGardenState(state);
        layout.SetWarehouseState(state);

        Assert.Equal(state, layout.defendersTable!.GameObject.ActiveSelf);
        Assert.Equal(state, layout.craftMachine!.GameObject.ActiveSelf);
        Assert.All(layout.stands, stand => Assert.Equal(state, stand.GameObject.ActiveSelf));
        Assert.Equal(!state, layout.raidersTable!.ForceLock);
        Assert.All(layout.gardens, garden => Assert.Equal(!state, garden.ForceLock));
        Assert.Equal(!state, layout.seedWarehouse!.ForceLock);
        Assert.True(layout.raidersTable!.GameObject.ActiveSelf);
        Assert.True(layout.seedWarehouse!.GameObject.ActiveSelf);
    }
}
