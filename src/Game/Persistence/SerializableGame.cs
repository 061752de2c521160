using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A stored snapshot of a run, kept inside <see cref="PlayerData"/> as JSON. Field names and their order are
/// the stored format; the loading systems read it back field by field at the next scene start.
/// </summary>
public class SerializableGame
{
    /// <summary>The first-launch sequence has already run for this save.</summary>
    public bool isGameLaunch;

    /// <summary>Index of the crafted weapon.</summary>
    public int weaponLevel;

    /// <summary>Scrap in the wallet.</summary>
    public int trashCount;

    /// <summary>Index of the current tutorial step.</summary>
    public int tutorialLevel;

    /// <summary>The tutorial is finished.</summary>
    public bool tutorialCompleted;

    /// <summary>The defenders' table is shown.</summary>
    public bool defenderTableActive;

    /// <summary>The craft machine is shown.</summary>
    public bool weaponTableActive;

    /// <summary>The gardens are unlocked.</summary>
    public bool gardenActive;

    /// <summary>The raiders' table is unlocked.</summary>
    public bool raiderTableActive;

    /// <summary>The seed warehouse is unlocked.</summary>
    public bool warehouseActive;

    /// <summary>Level of the first garden.</summary>
    public int gardenLevel;

    /// <summary>The first garden's beds, in the garden's bed order.</summary>
    public List<SerializableGardenBed>? beds;

    /// <summary>Level of the defenders' table.</summary>
    public int defenderTableLevel;

    /// <summary>Level of the raiders' table.</summary>
    public int raiderTableLevel;

    /// <summary>Dry rations lying on the defenders' table.</summary>
    public int defenderTableMRECount;

    /// <summary>Dry rations lying on the raiders' table.</summary>
    public int raiderTableMRECount;

    /// <summary>Seed bags left in the warehouse, and those still hopping home to it.</summary>
    public int waveHouseSeedsLeft;

    /// <summary>Waves survived.</summary>
    public int waveCompleted;

    /// <summary>Phase of the wave timer.</summary>
    public WaveTimerState waveTimerActive;

    /// <summary>Seconds left on the wave countdown.</summary>
    public float waveTimer;

    /// <summary>A raid is under way.</summary>
    public bool raidTimerActive;

    /// <summary>Seconds left on the raid countdown.</summary>
    public float raidTimer;

    /// <summary>Zombies killed in total.</summary>
    public int zombieKilled;

    /// <summary>The survivor's world position.</summary>
    public Vector3 playerPosition;

    /// <summary>The settlers working as raiders or defenders.</summary>
    public List<SerializableCharacter>? characters;

    /// <summary>The survivor's carried stack, bottom first.</summary>
    public List<SerilizableItem>? playerItems;

    /// <summary>Items lying loose in the world, and scrap still hopping to the wallet, laid at the survivor's feet.</summary>
    public List<SerilizableItem>? worldItems;

    /// <summary>The raiders' table may receive dry rations.</summary>
    public bool raiderTableEnabled;

    /// <summary>Levels bought at the upgrade yard's gun power pad.</summary>
    public int gunPowerLevel;

    /// <summary>Levels bought at the upgrade yard's health pad.</summary>
    public int healthLevel;

    /// <summary>Levels bought at the upgrade yard's speed pad.</summary>
    public int speedLevel;

    /// <summary>Times the day this snapshot starts has been lost and tried again; each try's wave is eased.</summary>
    public int lostTries;

    /// <summary>An empty snapshot: every field at its default, no lists.</summary>
    public SerializableGame() { }

    /// <summary>The snapshot of a fully loaded run: the live records, the level's fixtures, the survivor and the scene's loose items.</summary>
    /// <remarks>A fixture the level lacks is saved as switched off, with no level, no rations and no beds.</remarks>
    public SerializableGame(GameData game)
    {
        var level = game.RequireLevel();
        var garden = level.gardens.FirstOrDefault();
        isGameLaunch = game.isGameLaunch;
        trashCount = game.trash.Ammount;
        weaponLevel = game.weaponLevel;
        raiderTableEnabled = game.raiderTableEnabled;

        gardenLevel = garden?.Level ?? 0;
        defenderTableLevel = level.defendersTable?.Level ?? 0;
        raiderTableLevel = level.raidersTable?.Level ?? 0;

        tutorialCompleted = game.tutorialProgress.completed;
        tutorialLevel = game.tutorialProgress.stageID;

        defenderTableMRECount = level.defendersTable?.ItemList.Count ?? 0;
        raiderTableMRECount = level.raidersTable?.ItemList.Count ?? 0;

        foreach (var upgrade in level.upgrades) SetUpgradeLevel(upgrade.Kind, upgrade.Level);

        lostTries = game.lostTries;
        zombieKilled = game.zombieKilled;
        waveHouseSeedsLeft = game.waveHouseSeedsLeft;
        waveTimerActive = game.waveTimerState;
        waveTimer = game.waveTimer.left;
        playerPosition = game.Player.Transform.Position;
        raidTimerActive = game.raidTimerActive;
        raidTimer = game.raidTimer.left;
        waveCompleted = game.waveCompleted;

        worldItems = new List<SerilizableItem>();
        var survivor = game.Player.Transform;
        var warehouse = level.seedWarehouse?.Transform;
        foreach (var item in Scene.Current.FindAll<ItemComponent>())
        {
            if (!item.collected) worldItems.Add(new SerilizableItem(item));
            // Loot hopping home is claimed but counted only when it lands, and the end of a wave takes the last-wave
            // snapshot just as its sweep sends every scrap item and bag off: saved where it goes, none of it is lost.
            else if (IsHopping(item, ItemType.Trash, survivor)) worldItems.Add(new SerilizableItem(item) { position = survivor.Position, collected = false });
            else if (IsHopping(item, ItemType.BagSeeds, warehouse)) waveHouseSeedsLeft += 1;
        }

        // the unlock switches themselves, not what they show: an emptied warehouse or a finished upgrade hides its
        // open part while staying unlocked, and the zones follow their locks only from the next frame
        defenderTableActive = IsOn(level.defendersTable);
        weaponTableActive = IsOn(level.craftMachine);
        warehouseActive = level.seedWarehouse is { ForceLock: false };
        gardenActive = garden is { ForceLock: false };
        raiderTableActive = level.raidersTable is { ForceLock: false };

        beds = garden?.Beds.Select(bed => new SerializableGardenBed(bed)).ToList() ?? new List<SerializableGardenBed>();
        characters = CharacterComponent.Hashset.Where(IsValidCharacter).Select(character => new SerializableCharacter(game, character)).ToList();
        playerItems = game.Player.ItemList.Select(item => new SerilizableItem(item)).ToList();
    }

    /// <summary>The saved level of the upgrade yard's pad of <paramref name="kind"/>.</summary>
    public int UpgradeLevel(CampUpgradeKind kind) => kind switch
    {
        CampUpgradeKind.GunPower => gunPowerLevel,
        CampUpgradeKind.Health => healthLevel,
        _ => speedLevel,
    };

    void SetUpgradeLevel(CampUpgradeKind kind, int value)
    {
        if (kind == CampUpgradeKind.GunPower) gunPowerLevel = value;
        else if (kind == CampUpgradeKind.Health) healthLevel = value;
        else speedLevel = value;
    }

    // a scrap item flies to the survivor himself, a bag home to the warehouse; carried items ride on stack points
    static bool IsHopping(ItemComponent item, ItemType type, Transform? destination) =>
        item.ItemType == type && destination != null && item.Transform.Parent == destination;

    static bool IsOn(Component? fixture) => fixture != null && fixture.GameObject.ActiveSelf;

    /// <summary>Only working settlers are saved: raiders and defenders, not the survivor, zombies or settlers still idle.</summary>
    public static bool IsValidCharacter(CharacterComponent character) =>
        character.CharacterType is CharacterType.Raider or CharacterType.Defender;
}
