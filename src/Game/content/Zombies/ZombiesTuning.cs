/*
 * Loads the zombie configuration in three steps whose order matters. CheckProgressionKinds first
 * looks at the raw JSON, TuningFile.Load then turns it into a record, and Check tests the ranges
 * and fills in each kind's prefab from its template name. The first problem found ends the load
 * with a TuningException, so a returned config has passed every step.
 */
using System.Text.Json;

namespace CampKeeper.Game;

/// <summary>Reads the zombie tuning, checks it, and gives every zombie kind the template its file names.</summary>
internal static class ZombiesTuning
{
    /// <summary>
    /// Compared exactly, including case: "flat" is refused.
    /// </summary>
    static readonly string[] ProgressionKinds = ["Flat", "Multiply", "Manual"];

    /// <summary>The checked zombie tuning of <paramref name="folder"/>, its kinds' templates resolved.</summary>
    /// <exception cref="TuningException">The file is missing or bad; the message names the file and the field.</exception>
    public static ZombiesConfig Load(string folder)
    {
        // The short form for messages, the folder's own name and the file name; the next line
        // builds the full path for reading.
        string file = TuningFile.ShownPath(folder, typeof(ZombiesConfig));
        CheckProgressionKinds(Path.Combine(folder, nameof(ZombiesConfig) + ".json"), file);
        var config = TuningFile.Load<ZombiesConfig>(folder);
        Check(config, file);
        return config;
    }

    // a progression without a known leading "kind" cannot be read at all, so it is named before the record is
    static void CheckProgressionKinds(string path, string file)
    {
        // A missing file, broken JSON or a root that is not an object makes this method return
        // quietly, since TuningFile.Load reports those cases with its own messages.
        if (!File.Exists(path)) return;
        JsonDocument document;
        try { document = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (JsonException) { return; }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) return;
            foreach (string field in (string[])[nameof(ZombiesConfig.ZombieCount), nameof(ZombiesConfig.HealthMultiplyerProgression)])
            {
                // An absent field or one that is not an object is likewise left to
                // TuningFile.Load.
                if (!document.RootElement.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Object) continue;
                // Position counts, not just presence: {"baseValue": 1, "kind": "Flat"} is refused
                // because "kind" is not the first property.
                var first = value.EnumerateObject().FirstOrDefault();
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

        // Each rule returns the rules again or throws, so the chain stops at the first bad value.
        // Zero fails Positive but passes AtLeast with a minimum of 0.
        new TuningRules(file)
            .Positive(nameof(config.SpawnRange), config.SpawnRange)
            .Positive(nameof(config.SmallWaveSpawnInterval), config.SmallWaveSpawnInterval)
            .AtLeast(nameof(config.SmallWaveSpawnCount), config.SmallWaveSpawnCount, 0)
            .AtLeast(nameof(config.SmallWaveSpawnRange), config.SmallWaveSpawnRange, 0)
            .AtLeast(nameof(config.TrashDropChance), config.TrashDropChance, 0)
            .AtLeast(nameof(config.SeedDropChance), config.SeedDropChance, 0);
        CheckProgression(config.ZombieCount, nameof(config.ZombieCount), file);
        CheckProgression(config.HealthMultiplyerProgression, nameof(config.HealthMultiplyerProgression), file);
    }

    static void CheckKind(ZombieConfig kind, int index, string file)
    {
        // Names the entry by its zero-based place, so bad damage in the second kind is reported as
        // ZombiesPrefabs[1].Damage.
        string field = $"{nameof(ZombiesConfig.ZombiesPrefabs)}[{index}]";
        if (kind == null) throw new TuningException(file, field, "must be a zombie kind object.");
        // More than a check: this stores the template found under the file's name in the kind, so
        // skipping CheckKind would leave prefab unresolved.
        kind.prefab = ZombieTemplates.Find(kind.template)
                      ?? throw new TuningException(file, field + "." + nameof(kind.template),
                          $"no zombie template is named \"{kind.template}\"; the templates are {string.Join(", ", ZombieTemplates.Names)}.");
        new TuningRules(file)
            .Positive(field + "." + nameof(kind.MovementSpeed), kind.MovementSpeed)
            .Positive(field + "." + nameof(kind.HealthAmmount), kind.HealthAmmount)
            .Positive(field + "." + nameof(kind.AttackDelay), kind.AttackDelay)
            .Positive(field + "." + nameof(kind.AttackDistance), kind.AttackDistance)
            .AtLeast(field + "." + nameof(kind.Damage), kind.Damage, 0);
    }

    static void CheckProgression(Progression progression, string field, string file)
    {
        // Catches null as well as an empty list, and must stay ahead of the next test, which walks
        // the values.
        if (progression is ManualProgression { values: null or [] })
            throw new TuningException(file, field, "a Manual progression needs at least one value.");
        // TuningFile tests only fields that are themselves a float or a vector for being finite
        // and lets a progression object through, so the numbers inside are tested here.
        if (progression is ManualProgression manual && manual.values.Any(value => !float.IsFinite(value)))
            throw new TuningException(file, field, "every value must be a finite number.");
        // Two independent tests joined by "or", one for each kind of progression; a value that is
        // neither passes.
        if (progression is FlatProgression flat && !(float.IsFinite(flat.baseValue) && float.IsFinite(flat.addValue))
            || progression is MultiplyProgression multiply && !(float.IsFinite(multiply._baseValue) && float.IsFinite(multiply._multiplyValue)))
            throw new TuningException(file, field, "its values must be finite numbers.");
    }
}
