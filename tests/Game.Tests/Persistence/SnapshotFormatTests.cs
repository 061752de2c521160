/*
 * Pins the stored form of a saved game, so that saves already written stay readable. The tests
 * serialize snapshots through JsonRecords and inspect the text with JsonDocument, which checks
 * names and numbers independently of the reading code. Two tests also read text back through
 * JsonRecords, one after a full round trip and one from text that lacks most fields.
 */
using System.Numerics;
using System.Text.Json;
using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Persistence;

public class SnapshotFormatTests
{
    /// <summary>
    /// The comparison is by sequence, so renaming, adding, removing or moving a stored field of
    /// SerializableGame fails the test until this list is changed to match.
    /// </summary>
    static readonly string[] StoredFields =
    [
        "isGameLaunch", "weaponLevel", "trashCount", "tutorialLevel", "tutorialCompleted", "defenderTableActive",
        "weaponTableActive", "gardenActive", "raiderTableActive", "warehouseActive", "gardenLevel", "beds",
        "defenderTableLevel", "raiderTableLevel", "defenderTableMRECount", "raiderTableMRECount", "waveHouseSeedsLeft",
        "waveCompleted", "waveTimerActive", "waveTimer", "raidTimerActive", "raidTimer", "zombieKilled", "playerPosition",
        "characters", "playerItems", "worldItems", "raiderTableEnabled", "gunPowerLevel", "healthLevel", "speedLevel",
        "lostTries",
    ];

    [Fact]
    public void A_snapshot_is_stored_with_the_fields_by_name_in_their_order()
    {
        using var json = JsonDocument.Parse(JsonRecords.Serialize(new SerializableGame()));
        // EnumerateObject yields properties in document order. A snapshot left at its defaults
        // must still write every name, including those whose value is null.
        Assert.Equal(StoredFields, json.RootElement.EnumerateObject().Select(field => field.Name));
    }

    [Fact]
    public void Enumerations_are_stored_as_numbers_and_vectors_as_xyz()
    {
        var snapshot = new SerializableGame
        {
            waveTimerActive = WaveTimerState.Completed,
            playerPosition = new Vector3(1, 2, 3),
            beds = [new SerializableGardenBed { timer = 1.5f, state = GardenBedStateType.Growth }],
            characters = [new SerializableCharacter { type = CharacterType.Defender, hasFood = true }],
            worldItems = [new SerilizableItem { type = ItemType.DryRation, rotation = new Vector3(0, 90, 0) }],
        };
        using var json = JsonDocument.Parse(JsonRecords.Serialize(snapshot));
        var root = json.RootElement;
        // These numbers are what a save holds: Completed is 3, Growth 2, Defender 5 and DryRation
        // 2. Inserting a member earlier in one of these enumerations would make old saves read as
        // something else.
        Assert.Equal(3, root.GetProperty("waveTimerActive").GetInt32());
        Assert.Equal(2, root.GetProperty("beds")[0].GetProperty("state").GetInt32());
        Assert.Equal(5, root.GetProperty("characters")[0].GetProperty("type").GetInt32());
        Assert.Equal(2, root.GetProperty("worldItems")[0].GetProperty("type").GetInt32());
        Assert.Equal(["position", "rotation", "scale", "type", "collected", "worth"],
            root.GetProperty("worldItems")[0].EnumerateObject().Select(field => field.Name));
        Assert.Equal(2, root.GetProperty("playerPosition").GetProperty("y").GetSingle());

        var back = JsonRecords.Deserialize<SerializableGame>(JsonRecords.Serialize(snapshot))!;
        Assert.Equal(WaveTimerState.Completed, back.waveTimerActive);
        Assert.Equal(new Vector3(0, 90, 0), back.worldItems![0].rotation);
        Assert.True(back.characters![0].hasFood);
    }

    [Fact]
    public void A_stored_text_lacking_fields_reads_back_with_their_defaults_and_no_last_wave_snapshot()
    {
        // Only waveCompleted is given inside the save, so every other value checked there comes
        // from defaults, as when an older save meets newer fields.
        var player = JsonRecords.Deserialize<PlayerData>("""{"save":{"waveCompleted":4},"lastWaveSave":null}""")!;
        Assert.Null(player.lastWaveSave);
        Assert.False(player.shouldLoadLastWave);
        Assert.NotNull(player.save);
        Assert.Equal(4, player.save.waveCompleted);
        Assert.False(player.save.isGameLaunch);
        Assert.Null(player.save.worldItems);
        Assert.Equal(WaveTimerState.OnTutorial, player.save.waveTimerActive);
        // The absence of a last-wave snapshot must also survive writing, rather than come back as
        // an empty snapshot that could be loaded.
        Assert.Null(JsonRecords.Deserialize<PlayerData>(JsonRecords.Serialize(new PlayerData()))!.lastWaveSave);
    }
}
