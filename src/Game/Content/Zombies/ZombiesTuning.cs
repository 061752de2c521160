/*
 * Loads the zombie tuning in two passes over the same file. The first pass reads the raw JSON only
 * to see that both progressions open with a known kind; the second lets TuningFile build the
 * record, which Check then holds to its ranges. Checking also completes the record: CheckKind
 * stores the template found for each kind in its prefab. Callers should therefore take the config
 * from Load, since one read directly through TuningFile has not had its templates resolved here.
 */
using System.Text.Json;

namespace CampKeeper.Game;

/// <summary>Reads the zombie tuning, checks it, and gives every zombie kind the template its file names.</summary>
internal static class ZombiesTuning
{
    /// <summary>
    /// Compared exactly, so "flat" is refused. A new kind needs its name here and a case in
    /// CheckProgression, whose switch leaves types it doesn't list unchecked.
    /// </summary>
    static readonly string[] ProgressionKinds = ["Flat", "Multiply", "Manual"];

    /// <summary>The checked zombie tuning of <paramref name="folder"/>, its kinds' templates resolved.</summary>
    /// <exception cref="TuningException">The file is missing or bad; the message names the file and the field.</exception>
    public static ZombiesConfig Load(string folder)
    {
        string file = TuningFile.ShownPath(folder, typeof(ZombiesConfig));
        // This path is the one opened for reading, while file only appears in messages. The call
        // must come before TuningFile.Load, or a bad kind would fail there first.
        CheckProgressionKinds(Path.Combine(folder, nameof(ZombiesConfig) + ".json"), file);
        var config = TuningFile.Load<ZombiesConfig>(folder);
        Check(config, file);
        return config;
    }

    // a progression without a known leading "kind" cannot be read at all, so it is named before the record is
    static void CheckProgressionKinds(string path, string file)
    {
        // A missing file is left for TuningFile.Load to report, as is malformed JSON below.
        if (!File.Exists(path)) return;
        JsonDocument document;
        try { document = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (JsonException) { return; }
        using (document)
        {
            // TryGetProperty throws on anything but an object, so another kind of root is left to
            // the loader.
            if (document.RootElement.ValueKind != JsonValueKind.Object) return;
            foreach (string field in (string[])[nameof(ZombiesConfig.ZombieCount), nameof(ZombiesConfig.HealthMultiplyerProgression)])
            {
                if (!document.RootElement.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Object) continue;
                var first = value.EnumerateObject().FirstOrDefault();
                // Position matters as well as value: {"baseValue": 5, "kind": "Flat"} is refused
                // because its first property isn't "kind". The value's type is tested before
                // GetString, which throws on a number.
                if (first.Name != "kind" || first.Value.ValueKind != JsonValueKind.String || !ProgressionKinds.Contains(first.Value.GetString()))
                    throw new TuningException(file, field, $"must begin with \"kind\": one of {string.Join(", ", ProgressionKinds)}.");
            }
        }
    }

    static void Check(ZombiesConfig config, string file)
    {
        if (config.ZombiesPrefabs == null || config.ZombiesPrefabs.Count == 0)
            throw new TuningException(file, nameof(config.ZombiesPrefabs), "needs at least one zombie kind.");
        for (int i = 0; i < config.ZombiesPrefabs.Count; i++) CheckKind(config.ZombiesPrefabs[i], i, file);

        new TuningRules(file)
            .Positive(nameof(config.SpawnRange), config.SpawnRange, TuningRules.MaxDistance)
            .Positive(nameof(config.SmallWaveSpawnInterval), config.SmallWaveSpawnInterval, TuningRules.MaxSeconds)
            .AtLeast(nameof(config.SmallWaveSpawnCount), config.SmallWaveSpawnCount, 0, ZombiesConfig.MaxWaveSize)
            .AtLeast(nameof(config.SmallWaveSpawnRange), config.SmallWaveSpawnRange, 0, TuningRules.MaxDistance)
            .AtLeast(nameof(config.TrashDropChance), config.TrashDropChance, 0, 1)
            .AtLeast(nameof(config.SeedDropChance), config.SeedDropChance, 0, 1)
            .AtLeast(nameof(config.RetryEase), config.RetryEase, 0, 1)
            // a wave eased to nothing would win a lost day for free
            .AtLeast(nameof(config.RetryEaseFloor), config.RetryEaseFloor, 0.1f, 1);
        // the first day's values must be sane; later days are held to the wave's ceiling where the wave is made
        CheckProgression(config.ZombieCount, nameof(config.ZombieCount), file, 0, ZombiesConfig.MaxWaveSize);
        // Unlike the wave count, which may start at 0, the multiplier has a lower bound of 0.01,
        // so zero is refused.
        CheckProgression(config.HealthMultiplyerProgression, nameof(config.HealthMultiplyerProgression), file, 0.01f, 1000);
    }

    static void CheckKind(ZombieConfig kind, int index, string file)
    {
        string field = $"{nameof(ZombiesConfig.ZombiesPrefabs)}[{index}]";
        if (kind == null) throw new TuningException(file, field, "must be a zombie kind object.");
        // Find gives null for a null or unknown name, and the throw then happens before prefab is
        // assigned. The lookup is case-sensitive: "Walker" is found, "walker" is not.
        kind.prefab = ZombieTemplates.Find(kind.template)
                      ?? throw new TuningException(file, field + "." + nameof(kind.template),
                          $"no zombie template is named \"{kind.template}\"; the templates are {string.Join(", ", ZombieTemplates.Names)}.");
        // Damage may be 0, so a harmless zombie is valid, while speed, health, attack delay and
        // distance must be positive.
        new TuningRules(file)
            .Positive(field + "." + nameof(kind.MovementSpeed), kind.MovementSpeed, TuningRules.MaxSpeed)
            .Positive(field + "." + nameof(kind.HealthAmmount), kind.HealthAmmount, TuningRules.MaxAmount)
            .Positive(field + "." + nameof(kind.AttackDelay), kind.AttackDelay, TuningRules.MaxSeconds)
            .Positive(field + "." + nameof(kind.AttackDistance), kind.AttackDistance, TuningRules.MaxDistance)
            .AtLeast(field + "." + nameof(kind.Damage), kind.Damage, 0, TuningRules.MaxAmount);
    }

    /// <summary>
    /// The bounds min and max apply to the values written in the file, not to what a progression
    /// grows to on later days.
    /// </summary>
    static void CheckProgression(Progression progression, string field, string file, float min, float max)
    {
        var rules = new TuningRules(file);
        switch (progression)
        {
            // Stands before the general Manual case, so that the loop there can rely on a non-null
            // array with at least one value.
            case ManualProgression { values: null or [] }:
                throw new TuningException(file, field, "a Manual progression needs at least one value.");
            case ManualProgression manual:
                for (int i = 0; i < manual.values.Length; i++)
                    rules.AtLeast($"{field}.{nameof(manual.values)}[{i}]", manual.values[i], min, max);
                break;
            case FlatProgression flat:
                // The step may be negative, for a progression that shrinks. With a max of 1000 it
                // may lie between -1000 and 1000, whatever min is.
                rules.AtLeast($"{field}.{nameof(flat.baseValue)}", flat.baseValue, min, max)
                    .AtLeast($"{field}.{nameof(flat.addValue)}", flat.addValue, -max, max);
                break;
            case MultiplyProgression multiply:
                // The factor has its own ceiling of 100 in place of min and max. One below 1, such
                // as 0.9, passes and makes the values fall.
                rules.AtLeast($"{field}.{nameof(multiply._baseValue)}", multiply._baseValue, min, max)
                    .Positive($"{field}.{nameof(multiply._multiplyValue)}", multiply._multiplyValue, 100);
                break;
        }
    }
}
