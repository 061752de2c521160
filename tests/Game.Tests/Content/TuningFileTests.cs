/*
 * Checks that the shipped tuning files load and that a damaged one is refused with a message
 * naming the file and, where there is one, the field. The constructor copies the shipped JSON
 * files to a temporary folder, a test spoils one of the copies, CampTuning.Load reads the folder,
 * and Dispose removes it. Bad values are made by replacing exact text in the shipped files, so a
 * change to those files' values or spacing can require a change to the rows here.
 */
namespace CampKeeper.Game.Tests.Content;

public sealed class TuningFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, and the fresh Guid gives each its own
    /// folder, so one case's damage cannot reach another.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "campkeeper-tuning-tests", Guid.NewGuid().ToString("N"));
    readonly string folder;

    public TuningFileTests()
    {
        // The folder's name matters: the expected errors name files as assets/ and the file name.
        folder = Path.Combine(root, "assets");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(CampTuning.DefaultFolder, "*.json"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    [Fact]
    public void The_shipped_tuning_loads()
    {
        var tuning = CampTuning.Load(folder);
        Assert.True(tuning.Player.MovementSpeed > 0);
        // X is the low end of the range and Y the high end.
        Assert.True(tuning.Game.TrashAmount.Y > tuning.Game.TrashAmount.X);
    }

    /// <summary>
    /// A row gives the file, the text to find, its replacement, the field the error must name and a
    /// piece of its message. List entries are named by a zero-based index, so Weapons[2] is the
    /// third weapon. Where a replacement both adds an unknown field and drops a required one, as
    /// with GrowTime or Spare, the unknown field is the one reported. The value 1e39 is beyond the
    /// range of a float, while 1e9 is finite but over the field's own limit.
    /// </summary>
    [Theory]
    [InlineData("PlayerConfig", "\"MovementSpeed\": 6", "\"MovementSpeed\": \"fast\"", "MovementSpeed", "expected a number, found \"fast\"")]
    [InlineData("PlayerConfig", "\"PlayerDecelerationFactor\": 1.5", "\"PlayerDecelerationFactor\": 0", "PlayerDecelerationFactor", "must be at least 1")]
    [InlineData("GameConfig", "\"baseTrashAmmount\": 0", "\"baseTrashAmmount\": 2.5", "baseTrashAmmount", "expected a whole number")]
    [InlineData("GameConfig", "\"HealingTime\": 1", "\"HealingTime\": \"NaN\"", "HealingTime", "expected a number, found \"NaN\"")]
    [InlineData("GameConfig", "\"HealingTime\": 1", "\"HealingTime\": 1e39", "HealingTime", "not a finite number")]
    [InlineData("GameConfig", "\"HealingTime\": 1", "\"HealingTime\": 1e9", "HealingTime", "at most 3600")]
    [InlineData("GameConfig", "\"TrashAmount\": { \"x\": 4, \"y\": 8 }", "\"TrashAmount\": { \"x\": 4 }", "TrashAmount", "expected an object {\"x\", \"y\"}")]
    [InlineData("GameConfig", "\"TrashAmount\": { \"x\": 4, \"y\": 8 }", "\"TrashAmount\": { \"x\": 4, \"y\": \"Infinity\" }", "TrashAmount", "expected an object")]
    [InlineData("GameConfig", "\"AttackTimer\": { \"x\": 45, \"y\": 60 }", "\"AttackTimer\": { \"x\": 45, \"y\": 1e7 }", "AttackTimer", "y <= 3600")]
    [InlineData("GameConfig", "\"BulletDistanceDestroy\": 25", "\"BulletDistanceDestroy\": -1", "BulletDistanceDestroy", "must be above 0")]
    [InlineData("WeaponsConfig", "\"Weapons\": [", "\"Weapons\": [null, ", "Weapons[0]", "expected a WeaponConfig object, found null")]
    [InlineData("WeaponsConfig", "\"fireRate\": 1.0", "\"fireRate\": \"fast\"", "Weapons[2].fireRate", "expected a number, found \"fast\"")]
    [InlineData("WeaponsConfig", "\"damage\": 40", "\"damage\": \"NaN\"", "Weapons[5].damage", "expected a whole number")]
    [InlineData("WeaponsConfig", "\"burstRate\": 0.1, ", "", "Weapons[1].burstRate", "the field is missing")]
    [InlineData("WeaponsConfig", "\"standIndex\": 3,", "\"standIndex\": 3, \"scope\": 2,", "Weapons[2].scope", "WeaponConfig has no such field")]
    [InlineData("WeaponsConfig", "\"burstCount\": 6", "\"burstCount\": 100000000", "Weapons[2].burstCount", "at most 1000")]
    [InlineData("CraftConfig", "[15, 35,", "[null, 35,", "CraftPrices[0]", "expected a whole number, found null")]
    [InlineData("CraftConfig", "\"CraftTime\": 2", "\"CraftTime\": 0", "CraftTime", "must be above 0")]
    [InlineData("TentConfig", "\"raidTimer\": 40", "\"raidTimer\": 1e12", "raidTimer", "at most 3600")]
    [InlineData("GameConfig", "\"TrashAmount\": { \"x\": 4, \"y\": 8 }", "\"TrashAmount\": { \"x\": 8, \"y\": 4 }", "TrashAmount", "x the smaller")]
    [InlineData("GameConfig", "\"GrowingTime\"", "\"GrowTime\"", "GrowTime", "GameConfig has no such field")]
    [InlineData("GameConfig", "\"AttackTimer\": { \"x\": 45, \"y\": 60 }", "\"Spare\": 0", "Spare", "no such field")]
    [InlineData("GameConfig", "\"RaiderDistance\": { \"x\": 22, \"y\": 28 }", "\"RaiderDistance\": { \"x\": 22, \"y\": 31 }", "RaiderDistance.y", "must be at most 30")]
    [InlineData("TentConfig", "\"DefendersCount\": 2, \"RaidersCount\": 3", "\"DefendersCount\": 2, \"RaidersCount\": -1", "settlersProgression._values[1].RaidersCount", "must be at least 0")]
    [InlineData("TentConfig", "\"Cost\": 20,", "\"Cost\": -20,", "settlersProgression._values[0].Cost", "must be at least 0")]
    [InlineData("TentConfig", "\"maxLevel\": 5", "\"maxLevel\": 0", "maxLevel", "must be at least 1")]
    [InlineData("SettlersConfig", "\"RunSpeed\": 4", "\"RunSpeed\": 0", "RunSpeed", "must be above 0")]
    [InlineData("GardenConfig", "[10, 60, 150]", "[10, 60, 150, 300]", "costs", "must hold 1 to 3 prices")]
    [InlineData("GardenConfig", "[10, 60, 150]", "[]", "costs", "must hold 1 to 3 prices")]
    [InlineData("GardenConfig", "[10, 60, 150]", "[10, -5]", "costs", "must be at least 0")]
    public void A_bad_value_stops_the_loading_with_one_line_naming_the_file_and_the_field(
        string record, string good, string bad, string field, string problem)
    {
        Edit(record, good, bad);
        var error = Assert.Throws<TuningException>(() => CampTuning.Load(folder));
        // The File property uses the platform's separator, whereas the message below is expected
        // with a forward slash on every system.
        Assert.Equal(Path.Combine("assets", record + ".json"), error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message);
        Assert.StartsWith($"Tuning file assets/{record}.json, field '{field}': ", error.Message);
        // A value or parser text quoted in the message must not break it over several lines.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_missing_field_is_named()
    {
        // The comma before the field is removed with it, so the file stays valid JSON and the
        // error is about the missing field, not the syntax. The match includes the line break and
        // the two-space indent.
        Edit("PlayerConfig", ",\n  \"HealthAmmount\": 100", "");
        var error = Assert.Throws<TuningException>(() => CampTuning.Load(folder));
        Assert.Equal(("HealthAmmount", "Tuning file assets/PlayerConfig.json, field 'HealthAmmount': the field is missing."), (error.Field, error.Message));
    }

    [Theory]
    [InlineData("{ \"HealingTime\": 1, ", "not valid JSON (line 1).")]
    [InlineData(null, "the file is missing.")]
    public void A_file_that_is_not_there_or_not_json_is_named(string? text, string problem)
    {
        string path = Path.Combine(folder, "GameConfig.json");
        // A null text stands for the missing file; otherwise the whole file is overwritten with
        // JSON that breaks off after a comma.
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);
        var error = Assert.Throws<TuningException>(() => CampTuning.Load(folder));
        // The fault lies with the file as a whole, so no field is named, and the message has no
        // field part either.
        Assert.Null(error.Field);
        Assert.Equal("Tuning file assets/GameConfig.json: " + problem, error.Message);
    }

    /// <summary>
    /// Replaces every occurrence of the text, not just the first. When it appears in several
    /// entries, the expected field is the one the loader reports.
    /// </summary>
    void Edit(string record, string from, string to)
    {
        string path = Path.Combine(folder, record + ".json");
        string text = File.ReadAllText(path);
        // Without this check, text no longer found in the file would leave it unspoiled, and the
        // test would fail later with a puzzling lack of an exception.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    public void Dispose()
    {
        // Deletes this case's own folder with all its contents. A file still in use raises an
        // IOException, which is swallowed so that cleaning up does not fail a passed test; other
        // exceptions still come through.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
