using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Mends a stored snapshot before the loading systems read it, so that a damaged or hand-edited save still starts
/// the camp: counts and levels below zero become 0, the days won stop at <see cref="MostDaysWon"/> and a table's
/// rations at <see cref="MostRationsOnATable"/>, states and kinds the game does not know are replaced or their entries
/// left out, numbers that are not finite are reset, places beyond <see cref="FarthestPlace"/> are given up, and
/// missing lists become empty. One log line names every mend. Levels above the top of a ladder are clamped by the
/// loader that knows the ladder (<see cref="ClampLevel"/>).
/// </summary>
public sealed class SaveRepair
{
    /// <summary>
    /// More days won than any camp lives through (each day's zombies are stronger than the last); a larger count would
    /// build a wave too big to spawn.
    /// </summary>
    public const int MostDaysWon = 999;

    /// <summary>
    /// How far from the camp's centre a saved place may lie; the camp and its meadow span a few dozen units, so a place
    /// past this is a damaged number, and walking or routing to it would leave every map the game keeps.
    /// </summary>
    public const float FarthestPlace = 1000;

    /// <summary>More rations than a table is ever given; each saved ration is made again at the start, so a larger count would never finish loading.</summary>
    public const int MostRationsOnATable = 999;

    /// <summary>More than the tuning lets one scrap item be worth; a larger worth could run the wallet past its largest count.</summary>
    public const int MostScrapWorth = 1000;

    readonly List<string> mends = new();

    SaveRepair() { }

    /// <summary>Mends <paramref name="save"/> in place and logs what was mended, if anything.</summary>
    public static void Mend(SerializableGame save)
    {
        var repair = new SaveRepair();
        repair.MendNumbers(save);
        repair.MendWaveTimer(save);
        save.beds = repair.Kept(save.beds, nameof(save.beds), _ => true);
        repair.MendBeds(save.beds);
        save.characters = repair.Kept(save.characters, nameof(save.characters), IsReadable);
        save.playerItems = repair.Kept(save.playerItems, nameof(save.playerItems), item => IsCarriable(item.type));
        repair.MendCarried(save.playerItems);
        save.worldItems = repair.Kept(save.worldItems, nameof(save.worldItems), IsReadable);
        repair.MendWorth(save.worldItems);
        if (repair.mends.Count > 0)
            Log.Warning($"The saved game was mended before loading: {string.Join("; ", repair.mends)}.");
    }

    /// <summary><paramref name="level"/> within a ladder of <paramref name="levelCount"/> levels; a level past the top says so in the log.</summary>
    public static int ClampLevel(string field, int level, int levelCount)
    {
        int top = levelCount - 1;
        if (level <= top) return level;
        Log.Warning($"The saved {field} {level} is past the top of its {levelCount} levels; level {top} is loaded.");
        return top;
    }

    void MendNumbers(SerializableGame save)
    {
        save.weaponLevel = NotNegative(nameof(save.weaponLevel), save.weaponLevel);
        save.trashCount = NotNegative(nameof(save.trashCount), save.trashCount);
        save.tutorialLevel = NotNegative(nameof(save.tutorialLevel), save.tutorialLevel);
        save.gardenLevel = NotNegative(nameof(save.gardenLevel), save.gardenLevel);
        save.defenderTableLevel = NotNegative(nameof(save.defenderTableLevel), save.defenderTableLevel);
        save.raiderTableLevel = NotNegative(nameof(save.raiderTableLevel), save.raiderTableLevel);
        save.gunPowerLevel = NotNegative(nameof(save.gunPowerLevel), save.gunPowerLevel);
        save.healthLevel = NotNegative(nameof(save.healthLevel), save.healthLevel);
        save.speedLevel = NotNegative(nameof(save.speedLevel), save.speedLevel);
        save.lostTries = NotNegative(nameof(save.lostTries), save.lostTries);
        save.defenderTableMRECount = Rations(nameof(save.defenderTableMRECount), save.defenderTableMRECount);
        save.raiderTableMRECount = Rations(nameof(save.raiderTableMRECount), save.raiderTableMRECount);
        save.waveHouseSeedsLeft = NotNegative(nameof(save.waveHouseSeedsLeft), save.waveHouseSeedsLeft);
        save.waveCompleted = NotNegative(nameof(save.waveCompleted), save.waveCompleted);
        if (save.waveCompleted > MostDaysWon)
        {
            Note($"waveCompleted {save.waveCompleted} -> {MostDaysWon}");
            save.waveCompleted = MostDaysWon;
        }
        save.zombieKilled = NotNegative(nameof(save.zombieKilled), save.zombieKilled);
        save.waveTimer = Finite(nameof(save.waveTimer), save.waveTimer);
        save.raidTimer = Finite(nameof(save.raidTimer), save.raidTimer);
        if (!IsInReach(save.playerPosition))
        {
            Note($"playerPosition {save.playerPosition} -> the camp's centre");
            save.playerPosition = Vector3.Zero;
        }
    }

    // Every state the game can be left in must lead somewhere: a wave comes only after its countdown has run out,
    // a lost day is restarted as a won one, as the death screen's button does, and only a tutorial still running
    // may hold the countdown (saves from before the camp had a tutorial say it is finished and held).
    void MendWaveTimer(SerializableGame save)
    {
        var state = save.waveTimerActive;
        var mended = state switch
        {
            WaveTimerState.Failed => WaveTimerState.Completed,
            WaveTimerState.InWave when save.waveTimer >= 0 => WaveTimerState.OnTimer,
            WaveTimerState.OnTutorial when save.tutorialCompleted => WaveTimerState.OnTimer,
            _ when !Enum.IsDefined(state) => WaveTimerState.OnTimer,
            _ => state,
        };
        if (mended == state) return;
        Note($"waveTimerActive {state} -> {mended}");
        save.waveTimerActive = mended;
    }

    List<T> Kept<T>(List<T>? entries, string field, Func<T, bool> readable) where T : class
    {
        if (entries == null) return new List<T>();
        int before = entries.Count;
        entries.RemoveAll(entry => entry == null || !readable(entry));
        if (entries.Count < before) Note($"{before - entries.Count} of {before} {field} left out");
        return entries;
    }

    void MendBeds(List<SerializableGardenBed> beds)
    {
        for (int i = 0; i < beds.Count; i++)
        {
            var bed = beds[i];
            if (!Enum.IsDefined(bed.state))
            {
                Note($"beds[{i}].state {bed.state} -> {GardenBedStateType.Empty}");
                bed.state = GardenBedStateType.Empty;
            }
            if (float.IsFinite(bed.timer) && bed.timer >= 0) continue;
            Note($"beds[{i}].timer {bed.timer} -> 0");
            bed.timer = 0;
        }
    }

    // a carried item left unclaimed would also be saved as a loose one, and come back twice
    void MendCarried(List<SerilizableItem> items)
    {
        int loose = items.Count(item => !item.collected);
        if (loose == 0) return;
        Note($"{loose} playerItems not marked carried");
        foreach (var item in items) item.collected = true;
    }

    // a worth the tuning could not have drawn is drawn again at the touch
    void MendWorth(List<SerilizableItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].worth is null or (>= 0 and <= MostScrapWorth)) continue;
            Note($"worldItems[{i}].worth {items[i].worth} -> drawn at the touch");
            items[i].worth = null;
        }
    }

    static bool IsReadable(SerializableCharacter character) =>
        character.type is CharacterType.Raider or CharacterType.Defender && IsInReach(character.position);

    static bool IsReadable(SerilizableItem item) => IsCarriable(item.type) && IsInReach(item.position) && IsFinite(item.rotation);

    static bool IsCarriable(ItemType type) => type is ItemType.BagSeeds or ItemType.DryRation or ItemType.Trash;

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool IsInReach(Vector3 place) => IsFinite(place) && place.Length() <= FarthestPlace;

    int NotNegative(string field, int value)
    {
        if (value >= 0) return value;
        Note($"{field} {value} -> 0");
        return 0;
    }

    int Rations(string field, int value)
    {
        value = NotNegative(field, value);
        if (value <= MostRationsOnATable) return value;
        Note($"{field} {value} -> {MostRationsOnATable}");
        return MostRationsOnATable;
    }

    float Finite(string field, float value)
    {
        if (float.IsFinite(value)) return value;
        Note($"{field} {value} -> 0");
        return 0;
    }

    void Note(string mend) => mends.Add(mend);
}
