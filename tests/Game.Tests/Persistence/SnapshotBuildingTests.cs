/*
 * Checks what SerializableGame takes from a running camp when it is constructed: the settlers, the
 * loose and carried items, the fixtures' unlock switches and the first garden's beds. Each test
 * starts a camp, plays 0.1 seconds so that its scene exists, changes the scene by hand and then
 * builds the snapshot directly. Nothing is stored or loaded, so a failure here points at the
 * building of the snapshot.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Content;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Persistence;

public class SnapshotBuildingTests
{
    /// <summary>
    /// Puts a character of the given role into the running scene, where the snapshot has to find it
    /// or pass it over by its type.
    /// </summary>
    static CharacterComponent Settler(CharacterType type, Vector3 position)
    {
        var root = new GameObject(type.ToString());
        root.Transform.Position = position;
        var settler = StandIns.Character(root, type);
        Scene.Current.Add(root);
        return settler;
    }

    [Fact]
    public void Only_working_settlers_are_saved_with_whether_they_have_eaten_and_are_away()
    {
        using var camp = new CampRun();
        camp.Seconds(0.1f);
        var game = camp.Game;
        var fed = Settler(CharacterType.Defender, new Vector3(1, 0, 2));
        fed.HasFood = true;
        var away = Settler(CharacterType.Raider, new Vector3(25, 0, 3));
        // The raider on this list is expected with inRaid true, and the defender, who is not on
        // it, with false.
        game.RaiderList.Add(away);
        Settler(CharacterType.DefenderIdle, new Vector3(0, 0, 16));
        Settler(CharacterType.RaiderIdle, new Vector3(1, 0, 16));
        // The zombie and the two idle settlers are there to be left out.
        Bootstrap.Current.GetSystem<ZombieSpawnSystem>().SpawnZombie();

        // in the set's own order, which its reused slots decide
        var saved = new SerializableGame(game).characters!.OrderBy(c => c.type);

        // Sorted by enum value, Raider comes before Defender. Just one of the two has food and
        // just the other is away, so swapped flags would fail.
        Assert.Equal(
            [(CharacterType.Raider, new Vector3(25, 0, 3), false, true), (CharacterType.Defender, new Vector3(1, 0, 2), true, false)],
            saved.Select(c => (c.type, c.position, c.hasFood, c.inRaid)));
    }

    [Fact]
    public void Loose_items_are_saved_as_they_lie_but_not_switched_off_or_claimed_ones_and_the_stack_in_its_order()
    {
        using var camp = new CampRun();
        camp.Seconds(0.1f);
        var game = camp.Game;
        var loose = Scene.Current.FindAll<ItemComponent>();
        loose[0].GameObject.SetActive(false);
        loose[1].collected = true;
        var dropped = ItemTemplates.Seeds.Instantiate<ItemComponent>(new Vector3(2, 0.5f, 1), Rotations.Euler(10, 40, 0));
        dropped.Transform.LocalScale = new Vector3(2);
        var carried = ItemTemplates.DryRation.Instantiate<ItemComponent>();
        carried.collected = true;
        game.Player.ItemList.Add(carried);

        var snapshot = new SerializableGame(game);

        // Two starting items drop out and the seeds are added, while the carried ration is
        // collected and does not count: with 5 at the start, 5 - 2 + 1 = 4.
        Assert.Equal(loose.Count - 1, snapshot.worldItems!.Count);
        // The seeds were created last, and the snapshot is expected to keep that order.
        var seeds = snapshot.worldItems[^1];
        Assert.Equal((ItemType.BagSeeds, new Vector3(2, 0.5f, 1), new Vector3(2), false), (seeds.type, seeds.position, seeds.scale, seeds.collected));
        // The snapshot holds the rotation as angles in degrees, compared to three decimals because
        // they come from a quaternion.
        Assert.Equal(40, seeds.rotation.Y, 3);
        Assert.Equal([(ItemType.DryRation, true)], snapshot.playerItems!.Select(item => (item.type, item.collected)));
    }

    [Fact]
    public void The_fixtures_are_saved_by_their_unlock_switches_not_by_what_shows_and_the_first_gardens_beds_in_order()
    {
        using var camp = new CampRun();
        camp.Seconds(0.1f);
        var game = camp.Game;
        var level = game.RequireLevel();
        level.SetDefendertableState(true);
        level.SetWeaponCraftState(false);
        // unlocked with the open part hidden, as when emptied or fully upgraded; locked with the zone still shown, as
        // in the frame a lock is set
        level.SetWarehouseState(true);
        level.seedWarehouse!.ActiveRoot.GameObject.SetActive(false);
        level.SetGardenState(true);
        level.gardens[0].InteractionZone.GameObject.SetActive(false);
        level.SetRaiderTableState(false);
        level.raidersTable!.InteractionZone.GameObject.SetActive(true);
        var beds = level.gardens[0].Beds;
        // Changes the second bed, so that a list saved out of order would not match at index 1.
        beds[1].SetState(GardenBedStateType.Growth);
        beds[1].UpdateTimer(2.5f);

        var snapshot = new SerializableGame(game);

        // The warehouse and the garden stay true with parts hidden, and the raiders' table stays
        // false with its zone shown.
        Assert.Equal((true, false, true, true, false),
            (snapshot.defenderTableActive, snapshot.weaponTableActive, snapshot.warehouseActive, snapshot.gardenActive, snapshot.raiderTableActive));
        Assert.Equal(beds.Count, snapshot.beds!.Count);
        Assert.Equal((GardenBedStateType.Growth, 2.5f), (snapshot.beds[1].state, snapshot.beds[1].timer));
    }
}
