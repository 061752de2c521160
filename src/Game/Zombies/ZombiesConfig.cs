namespace CampKeeper.Game;

/// <summary>Tuning of the waves: the zombie kinds, where and how often they come, what they drop and how days grow harder.</summary>
public sealed class ZombiesConfig
{
    /// <summary>Most zombies one wave brings, whatever the days make of <see cref="ZombieCount"/>: a crowd the camp can still draw and steer.</summary>
    public const int MaxWaveSize = 2000;

    /// <summary>The zombie kinds; each spawned zombie is one of them, picked uniformly.</summary>
    public List<ZombieConfig> ZombiesPrefabs = new();

    /// <summary>Distance from the chosen spawn point at which a zombie appears.</summary>
    public float SpawnRange;

    /// <summary>Seconds between two small waves.</summary>
    public float SmallWaveSpawnInterval;

    /// <summary>Zombies per small wave.</summary>
    public int SmallWaveSpawnCount;

    /// <summary>A returning raider with scrap closer than this to the raiders' table calls small waves.</summary>
    public float SmallWaveSpawnRange;

    /// <summary>Chance, 0 to 1, that a dead zombie leaves scrap.</summary>
    public float TrashDropChance;

    /// <summary>Chance, 0 to 1, that a dead zombie that left no scrap leaves a seed bag.</summary>
    public float SeedDropChance;

    /// <summary>Zombies per wave, by days won.</summary>
    public Progression ZombieCount = null!; // the tuning loader refuses a null

    /// <summary>Factor on each kind's health, by days won.</summary>
    public Progression HealthMultiplyerProgression = null!; // the tuning loader refuses a null

    /// <summary>Share of the day's wave (its size and its zombies' health) taken off for every time the day was lost.</summary>
    public float RetryEase;

    /// <summary>The smallest share of the day's wave that retries ease it to.</summary>
    public float RetryEaseFloor;

    /// <summary>The share of the day's wave that comes after <paramref name="lostTries"/> lost tries of the day.</summary>
    public float WaveShare(int lostTries) => MathF.Max(RetryEaseFloor, 1 - RetryEase * lostTries);
}
