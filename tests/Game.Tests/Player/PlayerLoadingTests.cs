/*
 * Tests how PlayerLoadingSystem readies the survivor, from a fresh start or from a snapshot. Start
 * builds a scene with a small item catalogue, places Restorer ahead of the loading system and runs
 * a single step, after which the tests read the survivor and the run's live data. A scene without
 * a survivor covers the failure path.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Player.PlayerScene;

namespace CampKeeper.Game.Tests.Player;

public class PlayerLoadingTests
{
    /// <summary>Stands in for the save flow: hands the run a snapshot before the survivor loads.</summary>
    sealed class Restorer : GameSystem
    {
        public SerializableGame? Save;
        /// <summary>
        /// A null Save leaves the run without a snapshot, which is how a fresh game is started
        /// here.
        /// </summary>
        public override void OnInit() => game.save = Save;
    }

    /// <summary>
    /// The catalogue needs a template for each item type that a snapshot in these tests puts on the
    /// stack.
    /// </summary>
    static GameConfig Config() => new()
    {
        baseTrashAmmount = 7,
        Items =
        [
            ItemTemplate("seeds", ItemType.BagSeeds),
            ItemTemplate("ration", ItemType.DryRation),
            ItemTemplate("scrap", ItemType.Trash),
        ],
    };

    static Template ItemTemplate(string name, ItemType type) => new(name, () =>
    {
        var root = new GameObject(name);
        root.Transform.LocalScale = new Vector3(0.5f);
        StandIns.Item(root, type);
        return root;
    });

    static (GameTestEngine, CharacterComponent) Start(SerializableGame? save, bool withSurvivor = true)
    {
        // Stays null when no survivor is asked for, despite the non-nullable return type, so such
        // a test must not use it.
        CharacterComponent survivor = null!;
        var engine = new GameTestEngine().Load(scene =>
        {
            var tuning = new PlayerConfig { HealthAmmount = 40 };
            // Systems are held in argument order. Restorer has to come before PlayerLoadingSystem,
            // or the loading would find no snapshot and start a fresh game.
            Run(scene, Config(), [tuning], new Restorer { Save = save }, new PlayerLoadingSystem());
            // A defender enters the scene first, so loading must pick the survivor by type and not
            // take the first character it meets.
            Character(scene, CharacterType.Defender);
            if (withSurvivor) survivor = Character(scene);
        });
        engine.Step();
        return (engine, survivor);
    }

    [Fact]
    public void A_fresh_game_gives_the_survivor_full_health_the_starting_scrap_and_a_hidden_weapon()
    {
        var (engine, survivor) = Start(save: null);
        using var _ = engine;

        Assert.Same(survivor, Data.Player);
        // The 40 comes from the PlayerConfig given in Start, and the 7 below from
        // baseTrashAmmount.
        Assert.Equal((40f, 40f), (survivor.Health.maxHealth, survivor.Health.health));
        Assert.Equal(7, Data.trash.Ammount);
        Assert.True(survivor.StackPoint.GameObject.ActiveSelf);
        Assert.False(survivor.WeaponPoint!.GameObject.ActiveSelf);
        Assert.Empty(survivor.ItemList);
    }

    [Fact]
    public void A_save_restores_his_place_his_scrap_and_his_stack_in_order_laid_out_flat_but_not_his_health()
    {
        var save = new SerializableGame
        {
            trashCount = 120,
            playerPosition = new Vector3(3, 0, -4),
            playerItems =
            [
                new SerilizableItem { type = ItemType.DryRation, collected = true, position = new Vector3(50, 50, 50) },
                new SerilizableItem { type = ItemType.BagSeeds, collected = true },
                new SerilizableItem { type = ItemType.DryRation, collected = false },
            ],
        };
        var (engine, survivor) = Start(save);
        using var _ = engine;

        Assert.Equal(new Vector3(3, 0, -4), survivor.Transform.Position);
        // The snapshot's 120 replaces the base amount of 7 and is not added to it.
        Assert.Equal(120, Data.trash.Ammount);
        Assert.Equal(40, survivor.Health.health);
        Assert.Equal([ItemType.DryRation, ItemType.BagSeeds, ItemType.DryRation], survivor.ItemList.Select(i => i.ItemType));
        // The third item was saved as not collected. It still goes on the stack and keeps its
        // flag.
        Assert.Equal([true, true, false], survivor.ItemList.Select(i => i.collected));
        Assert.All(survivor.ItemList, item => Assert.Same(survivor.StackPoint, item.Transform.Parent));
        // Heights follow the place in the stack, 0.25 apart from 0 upwards. The stored position of
        // (50, 50, 50) on the first item has no effect.
        Assert.Equal([0f, 0.25f, 0.5f], survivor.ItemList.Select(i => i.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_level_without_a_survivor_stops_the_loading_with_a_clear_message()
    {
        var (engine, _) = Start(save: null, withSurvivor: false);
        using var __ = engine;
        // The failing step has already run inside Start, so the flag is set afterwards, before the
        // engine is disposed at the end of the test.
        engine.FaultsExpected = true;

        Assert.Contains(engine.Errors, line => line.Contains("no active character of type Player"));
        Assert.Null(Data.Player);
    }
}
