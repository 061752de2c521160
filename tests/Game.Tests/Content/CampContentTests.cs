/*
 * Loads the real camp and checks what the scene is made of: the level's fixtures, the spawn points
 * outside the fence, the UI screens and the two game states with their loading systems in order.
 * Both tests step the camp for a tenth of a second, six frames, before looking, so that loading
 * has run and the level is set.
 */
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class CampContentTests
{
    [Fact]
    public void The_level_holds_every_fixture_and_the_spawn_points_lie_outside_the_fence()
    {
        using var camp = new CampRun();
        camp.Seconds(0.1f);
        var level = camp.Game.level!;
        Assert.NotNull(level.gates!.Queue.Origin);
        Assert.Equal(3, level.tents.Length);
        var garden = Assert.Single(level.gardens);
        Assert.Equal(9, garden.Beds.Count);
        // Exactly one trigger zone per bed is wanted. Inactive objects are counted too, so the
        // check does not depend on whether the garden is already unlocked.
        Assert.All(garden.Beds, bed => Assert.Single(bed.GameObject.GetComponentsInChildren<TriggerZoneComponent>(includeInactive: true)));
        Assert.NotNull(level.seedWarehouse!.Zone);
        Assert.Equal("defenders", level.defendersTable!.TableName);
        Assert.NotNull(level.raidersTable!.InteractionZone);
        Assert.Single(level.craftMachine!.InteracitonZone.GameObject.GetComponentsInChildren<TriggerZoneComponent>(includeInactive: true));
        Assert.Equal(2, level.stands.Length);
        Assert.Equal(4, level.patrolPoints.Length);
        // The fence is treated as a square round the origin, so the larger of |X| and |Z| tells
        // how far out a point lies. It must be more than 2 beyond HalfSize; a point at X =
        // HalfSize + 3, Z = 0 passes.
        Assert.All(level.zombieSpawnPoints, point =>
            Assert.True(MathF.Max(MathF.Abs(point.Transform.Position.X), MathF.Abs(point.Transform.Position.Z)) > CampLayout.HalfSize + 2));
        // The spawn points must not hang below the level in the scene tree, though the level lists
        // them.
        Assert.All(level.zombieSpawnPoints, point => Assert.Null(point.GetComponentInParent<LevelComponent>()));
        Assert.Equal(CampLayout.ZombieSpawnPoints.Length, level.zombieSpawnPoints.Length);
    }

    [Fact]
    public void Every_screen_is_there_once_and_the_loading_systems_run_in_their_order()
    {
        using var camp = new CampRun();
        camp.Seconds(0.1f);
        // The results are dropped: for these lookups it is enough that each one returns without
        // throwing.
        _ = UIManager.GetUIScreen<AttackUIScreen>();
        _ = UIManager.GetUIScreen<BubbleUIScreen>();
        _ = UIManager.GetUIScreen<PauseMenuUI>();
        _ = UIManager.GetUIScreen<DeathScreen>();
        _ = UIManager.GetUIScreen<ResourceUIScreen>();
        _ = UIManager.GetUIScreen<TargetPointerScreen>();
        _ = UIManager.GetUIScreen<TutorialScreen>();
        _ = UIManager.GetUIScreen<GameUIScreen>();

        var states = Scene.Current.FindAll<GameStateComponent>();
        Assert.Equal([GameStateID.Loading, GameStateID.Game], states.Select(state => state.ID));
        // The comparison is by position and exact spelling, "Sytem" included, so moving, adding or
        // renaming a loading system means changing this list with it.
        Assert.Equal(
            ["SaveSystem", "LevelLoadingSytem", "WeaponLoadingSystem", "PlayerLoadingSystem", "BulletLoadingSystem", "ResourceLoadingSystem", "ControllerLoadingSystem", "GardenLoadingSystem", "TutorialLoadingSytem", "TentLoadSystem", "RaiderLoadingSytem", "TriggerZoneLoadingSystem", "NavigationLoadingSystem",
             "EffectLoadingSystem"],
            states[0].SystemNames);
        // Loading must have handed over to the game state within those six frames.
        Assert.Equal(GameStateID.Game, Bootstrap.Current.GetCurrentGamestateID());
        Assert.Equal(4, Scene.Current.FindAll<Installer>().Count);
    }
}
