/*
 * Checks the zombie content that ships with the game. The first two tests go through
 * ZombiesTuning.Load: one reads the shipped ZombiesConfig.json as it is, the other damages a copy
 * of it and expects the error to name the field. The last test takes its tuning from code instead
 * and watches the walker's body parts in a running DayCamp.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;
using static CampKeeper.Game.Tests.Zombies.DayCamp;

namespace CampKeeper.Game.Tests.Zombies;

public class ZombieContentTests
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void The_shipped_zombie_tuning_loads_with_kinds_that_differ_in_speed_and_health_and_days_that_grow_harder()
    {
        using var engine = new GameTestEngine();
        var config = ZombiesTuning.Load(Shipped);

        Assert.True(config.ZombiesPrefabs.Count >= 3);
        Assert.All(config.ZombiesPrefabs, kind => Assert.Equal(CharacterType.Zombie, kind.prefab.Get<CharacterComponent>().CharacterType));
        // Equal counts mean that no two kinds share a speed; the next line asks the same of
        // health.
        Assert.Equal(config.ZombiesPrefabs.Count, config.ZombiesPrefabs.Select(kind => kind.MovementSpeed).Distinct().Count());
        Assert.Equal(config.ZombiesPrefabs.Count, config.ZombiesPrefabs.Select(kind => kind.HealthAmmount).Distinct().Count());
        Assert.True(config.ZombieCount.GetValue(5) > config.ZombieCount.GetValue(0));
        Assert.True(config.HealthMultiplyerProgression.GetValue(5) > config.HealthMultiplyerProgression.GetValue(0));
    }

    /// <summary>
    /// Each row swaps a piece of the shipped text for a bad one, so changing a value such as 2.7 in
    /// the file means changing its row too. Indexes count from zero in the damaged file: a null put
    /// at the front of the list is itself reported as ZombiesPrefabs[0].
    /// </summary>
    [Theory]
    [InlineData("\"Walker\"", "\"Ghoul\"", "ZombiesPrefabs[0].template")]
    [InlineData("\"MovementSpeed\": 2.7", "\"MovementSpeed\": 0", "ZombiesPrefabs[0].MovementSpeed")]
    [InlineData("{ \"kind\": \"Flat\",", "{ \"kinds\": \"Flat\",", "ZombieCount")]
    [InlineData("{ \"kind\": \"Flat\",", "{ \"kind\": \"Steep\",", "ZombieCount")]
    [InlineData("\"SpawnRange\": 4,", "", "SpawnRange")]
    [InlineData("\"Runner\"", "null", "ZombiesPrefabs[1].template")]
    [InlineData("\"MovementSpeed\": 3.8", "\"MovementSpeed\": \"NaN\"", "ZombiesPrefabs[1].MovementSpeed")]
    [InlineData("\"Damage\": 8 }", "\"Damage\": 8, \"Armour\": 3 }", "ZombiesPrefabs[2].Armour")]
    [InlineData("\"AttackDelay\": 0.8, ", "", "ZombiesPrefabs[1].AttackDelay")]
    [InlineData("\"ZombiesPrefabs\": [", "\"ZombiesPrefabs\": [null, ", "ZombiesPrefabs[0]")]
    [InlineData("\"addValue\": 2 }", "\"addValue\": 2, \"cap\": 9 }", "ZombieCount.cap")]
    [InlineData("\"baseValue\": 7", "\"baseValue\": 1e9", "ZombieCount.baseValue")]
    [InlineData("\"SmallWaveSpawnCount\": 2", "\"SmallWaveSpawnCount\": 1000000000", "SmallWaveSpawnCount")]
    [InlineData("\"SpawnRange\": 4", "\"SpawnRange\": 1e30", "SpawnRange")]
    [InlineData("\"SeedDropChance\": 0.3", "\"SeedDropChance\": 3", "SeedDropChance")]
    [InlineData("\"_multiplyValue\": 1.095", "\"_multiplyValue\": 0", "HealthMultiplyerProgression._multiplyValue")]
    [InlineData("\"RetryEaseFloor\": 0.55", "\"RetryEaseFloor\": 0", "RetryEaseFloor")]
    public void A_bad_zombie_tuning_file_stops_with_the_file_and_the_field(string good, string bad, string field)
    {
        // A fresh folder for each row keeps rows from overwriting one another's file.
        string folder = Path.Combine(Path.GetTempPath(), "campkeeper-zombie-tuning", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string text = File.ReadAllText(Path.Combine(Shipped, "ZombiesConfig.json"));
            // Replace leaves the text unchanged when it finds no match, so without this check an
            // outdated row would load a good file and fail for a misleading reason.
            Assert.Contains(good, text);
            File.WriteAllText(Path.Combine(folder, "ZombiesConfig.json"), text.Replace(good, bad));

            var error = Assert.Throws<TuningException>(() => ZombiesTuning.Load(folder));

            Assert.Equal(field, error.Field);
            Assert.EndsWith("ZombiesConfig.json", error.File);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_zombie_shambles_with_its_arms_forward_and_falls_when_it_dies()
    {
        // The zombie starts 10 from the survivor and walks at 2 a second, so the 30 frames below
        // bring it about 1 closer, far outside its reach of 0.5: only the walk is seen.
        using var camp = new DayCamp(Tuning(Kind(attackDistance: 0.5f)));
        var zombie = camp.Zombie(new Vector3(10, 0, 0));
        var leg = Part(zombie, "figure", "body", "leftLeg");
        var arm = Part(zombie, "figure", "body", "leftArm");
        // The arm points along its own negative Y; a dot product above 0.9 puts it within about 26
        // degrees of straight ahead.
        Assert.True(Vector3.Dot(arm.TransformDirection(-Vector3.UnitY), zombie.Transform.Forward) > 0.9f);

        var swings = new List<Quaternion>();
        for (int i = 0; i < 30; i++)
        {
            camp.Step();
            swings.Add(leg.LocalRotation);
        }
        Assert.True(swings.Distinct().Count() > 10);

        var head = Part(zombie, "figure", "body", "head");
        Kill(zombie);
        camp.Run(0.6f);
        // Height is taken from the zombie's own root, so a body that merely sank into the ground
        // upright would not pass.
        Assert.True(head.Position.Y - zombie.Transform.Position.Y < 0.6f);
    }

    /// <summary>
    /// Follows the names one level at a time from the zombie's root and throws at the first one
    /// missing, so a renamed part fails by name.
    /// </summary>
    static Transform Part(CharacterComponent zombie, params string[] path) =>
        path.Aggregate(zombie.Transform, (transform, name) => transform.Find(name) ?? throw new InvalidOperationException($"no part {name}"));
}
