using System.Collections.ObjectModel;
using System.Numerics;
using System.Reflection;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Mends a stored snapshot before the loading systems read it, so that a damaged or hand-edited save still starts
/// the camp: every whole number is brought into its field's range (counts and levels from 0, the days won up to
/// <see cref="MostDaysWon"/>, a table's rations up to <see cref="MostRationsOnATable"/>, anything else up to
/// <see cref="MostOfAThing"/>; a number too large for its field reads as its largest), numbers that are not finite
/// are reset, the countdowns are held within their tuning's longest length (and an hour overdue), states and kinds
/// the game does not know are replaced or their entries left out, places beyond <see cref="FarthestPlace"/> are given
/// up, and lists are capped at what a camp can hold (missing ones become empty). One log line names every mend.
/// Levels above the top of a ladder are clamped by the loader that knows the ladder (<see cref="ClampLevel"/>).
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

    /// <summary>
    /// The most of anything else a save counts (scrap, kills, seed bags, levels): far beyond any camp, and far enough
    /// below the end of the whole numbers that adding to it never runs over.
    /// </summary>
    public const int MostOfAThing = 1_000_000_000;

    /// <summary>How far a saved countdown may have run past zero: an hour, far longer than any raid is out.</summary>
    public const float MostOverdueSeconds = 3600;

    /// <summary>More items lying loose, or carried, than a camp ever has; each one is built again at the start.</summary>
    public const int MostItems = 1000;

    // the whole numbers with a range of their own; every other one runs from 0 to MostOfAThing
    static readonly ReadOnlyDictionary<string, int> Most = new Dictionary<string, int>
    {
        [nameof(SerializableGame.waveCompleted)] = MostDaysWon,
        [nameof(SerializableGame.defenderTableMRECount)] = MostRationsOnATable,
        [nameof(SerializableGame.raiderTableMRECount)] = MostRationsOnATable,
    }.AsReadOnly();

    static readonly FieldInfo[] WholeNumbers = Fields(typeof(int));
    static readonly FieldInfo[] Fractions = Fields(typeof(float));

    readonly List<string> mends = new();

    SaveRepair() { }

    /// <summary>Mends <paramref name="save"/> in place within <paramref name="limits"/> and logs what was mended, if anything.</summary>
    public static void Mend(SerializableGame save, SaveLimits limits)
    {
        var repair = new SaveRepair();
        repair.MendNumbers(save);
        save.waveTimer = repair.Within(nameof(save.waveTimer), save.waveTimer, limits.LongestCountdown);
        save.raidTimer = repair.Within(nameof(save.raidTimer), save.raidTimer, limits.LongestRaid);
        repair.MendWaveTimer(save);
        save.beds = repair.Kept(save.beds, nameof(save.beds), _ => true, MostItems);
        repair.MendBeds(save.beds);
        save.characters = repair.Kept(save.characters, nameof(save.characters), IsReadable, limits.MostSettlers);
        save.playerItems = repair.Kept(save.playerItems, nameof(save.playerItems), item => IsCarriable(item.type), MostItems);
        repair.MendCarried(save.playerItems);
        save.worldItems = repair.Kept(save.worldItems, nameof(save.worldItems), IsReadable, MostItems);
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
        foreach (var field in WholeNumbers)
        {
            int value = (int)field.GetValue(save)!;
            int mended = Math.Clamp(value, 0, Most.GetValueOrDefault(field.Name, MostOfAThing));
            if (mended == value) continue;
            Note($"{field.Name} {value} -> {mended}");
            field.SetValue(save, mended);
        }
        foreach (var field in Fractions)
        {
            float value = (float)field.GetValue(save)!;
            if (float.IsFinite(value)) continue;
            Note($"{field.Name} {value} -> 0");
            field.SetValue(save, 0f);
        }
        if (!IsInReach(save.playerPosition))
        {
            Note($"playerPosition {save.playerPosition} -> the camp's centre");
            save.playerPosition = Vector3.Zero;
        }
    }

    // A countdown longer than its tuning allows would hold the camp back for good (and one past what a clock can
    // show cannot even be drawn). Below zero a countdown is overdue: a raid's runs on while its raiders are out.
    float Within(string field, float value, float longest)
    {
        float mended = Math.Clamp(value, -MostOverdueSeconds, longest);
        if (mended != value) Note($"{field} {value} -> {mended}");
        return mended;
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

    List<T> Kept<T>(List<T>? entries, string field, Func<T, bool> readable, int most) where T : class
    {
        if (entries == null) return new List<T>();
        int before = entries.Count;
        entries.RemoveAll(entry => entry == null || !readable(entry));
        if (entries.Count < before) Note($"{before - entries.Count} of {before} {field} left out");
        if (entries.Count <= most) return entries;
        Note($"{field} cut from {entries.Count} to the {most} a camp can hold");
        entries.RemoveRange(most, entries.Count - most);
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

    static FieldInfo[] Fields(Type type) =>
        typeof(SerializableGame).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => field.FieldType == type).ToArray();

    void Note(string mend) => mends.Add(mend);
}
