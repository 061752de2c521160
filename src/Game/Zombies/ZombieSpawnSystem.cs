using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Spawns the wave when an attack starts and small waves behind raiders bringing scrap home; tells whether any zombie is about.</summary>
public sealed class ZombieSpawnSystem : GameSystem
{
    /// <summary>Most zombies of a wave built in one frame: a crowd of thousands built at once stalls its frame for a tenth of a second.</summary>
    public const int SpawnsPerFrame = 50;

    /// <summary>Most zombies built ahead in one frame of the countdown, into the pools the next wave is handed out from.</summary>
    public const int BuildsAheadPerFrame = 20;

    readonly List<CharacterComponent> characters = new();
    // each pooled template the wave draws from, and the share of the draws that fall on it
    Template[] kinds = [];
    float[] shares = [];
    int waveLeftToSpawn, lastSpawnFrame = -1;
    ZombiesConfig zombieConfig = null!; // filled by injection before any hook runs
    Timer spawnDelay = null!; // made at init

    /// <summary>The camp's head count, looked up at init.</summary>
    public TentSystem tentSystem { get; private set; } = null!;

    /// <summary>Where zombies come from.</summary>
    public ZombieSpawnPoint[] spawnPoints => game.RequireLevel().zombieSpawnPoints;

    /// <summary>At least one zombie is registered, or the wave has some still to come.</summary>
    public bool hasZombieOnMap => waveLeftToSpawn > 0 || CharacterComponent.CountOf(CharacterType.Zombie) > 0;

    /// <summary>Most zombies one wave brings; a benchmark raises it to time crowds larger than any day brings.</summary>
    public int WaveCeiling { get; set; } = ZombiesConfig.MaxWaveSize;

    /// <inheritdoc/>
    public override void OnInit()
    {
        // nothing left, so the first small wave comes the first frame a raider brings scrap home
        spawnDelay = new Timer(zombieConfig.SmallWaveSpawnInterval);
        game.lostTries = game.hasSave ? game.save.lostTries : 0;
        tentSystem = GetSystem<TentSystem>();
        SignalHub.Get<AttackStatusSignal>().AddListener(ZombieSpawn);
        var pooled = zombieConfig.ZombiesPrefabs.Where(kind => kind.prefab.Pooled).GroupBy(kind => kind.prefab).ToArray();
        kinds = pooled.Select(group => group.Key).ToArray();
        shares = pooled.Select(group => group.Count() / (float)zombieConfig.ZombiesPrefabs.Count).ToArray();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        SpawnWaveBatch();
        UpdatePassiveWave();
        if (game.waveTimerState == WaveTimerState.OnTimer) BuildAhead(BuildsAheadPerFrame);
    }

    /// <summary>The day's wave: its count eased by the day's lost tries (at least one zombie stays), at most <see cref="WaveCeiling"/>.</summary>
    public int WaveSize()
    {
        int full = zombieConfig.ZombieCount.GetValueInt(game.waveCompleted);
        int eased = full > 0 ? Math.Max(1, (int)MathF.Round(full * zombieConfig.WaveShare(game.lostTries))) : 0;
        // a progression that grows every day would otherwise, after enough days, outgrow the memory
        return Math.Min(eased, WaveCeiling);
    }

    /// <summary>True once the pools hold, for every kind, as many zombies as the day's wave will almost surely draw of it.</summary>
    public bool WaveBuiltAhead => BuildAhead(0);

    // builds at most `budget` zombies into the pools; true when none is missing. The kinds are drawn at random, so
    // each pool is filled to its share of the wave and three standard deviations more; a wave that draws still more
    // of a kind builds the rest as it spawns
    bool BuildAhead(int budget)
    {
        int wave = WaveSize();
        bool ready = true;
        for (int i = 0; i < kinds.Length; i++)
        {
            float mean = wave * shares[i];
            int wanted = (int)MathF.Ceiling(mean + 3 * MathF.Sqrt(mean * (1 - shares[i])));
            for (; kinds[i].KeptCount < wanted && budget > 0; budget--) kinds[i].BuildAhead();
            ready &= kinds[i].KeptCount >= wanted;
        }
        return ready;
    }

    /// <summary>
    /// On an attack start (true), spawns the day's wave, eased by the day's lost tries (at least one zombie stays) and
    /// at most <see cref="WaveCeiling"/> zombies: up to <see cref="SpawnsPerFrame"/> at once and the rest as many a frame.
    /// </summary>
    public void ZombieSpawn(bool status)
    {
        if (!status) return;
        waveLeftToSpawn = WaveSize();
        SpawnWaveBatch();
    }

    void SpawnWaveBatch()
    {
        if (waveLeftToSpawn == 0 || lastSpawnFrame == Time.FrameCount) return;
        lastSpawnFrame = Time.FrameCount;
        int count = Math.Min(waveLeftToSpawn, SpawnsPerFrame);
        waveLeftToSpawn -= count;
        for (int i = 0; i < count; i++) SpawnZombie();
    }

    /// <summary>Creates one zombie of a random kind on the circle around a random spawn point, with the day's health.</summary>
    public CharacterComponent SpawnZombie()
    {
        var position = GetRandomPosition();
        var kind = zombieConfig.ZombiesPrefabs.GetRandom();
        var zombie = kind.prefab.Instantiate<CharacterComponent>(position, Quaternion.Identity);
        zombie.zombieConfig = kind;
        SetHealth(zombie);
        zombie.SetAttackDelay(kind.AttackDelay);
        return zombie;
    }

    /// <summary>The kind's health times the day's multiplier, eased by the day's lost tries, not rounded.</summary>
    public void SetHealth(CharacterComponent zombie)
    {
        var kind = zombie.zombieConfig ?? throw new InvalidOperationException("A zombie gets its health once its kind is set.");
        float multiplier = zombieConfig.HealthMultiplyerProgression.GetValue(game.waveCompleted) * zombieConfig.WaveShare(game.lostTries);
        zombie.SetHealth(kind.HealthAmmount * multiplier);
    }

    /// <summary>A point <see cref="ZombiesConfig.SpawnRange"/> away from a random spawn point, at its height, in a random direction.</summary>
    public Vector3 GetRandomPosition()
    {
        var point = spawnPoints.GetRandom();
        Vector3 direction;
        do
        {
            direction = Rand.OnUnitSphere;
            direction.Y = 0;
        } while (direction.LengthSquared() < 1e-12f); // a pole of the sphere has no heading
        return point.Transform.Position + Vector3.Normalize(direction) * zombieConfig.SpawnRange;
    }

    /// <summary>A raider carrying scrap stands strictly closer than the small-wave range to the raiders' table.</summary>
    public bool HasRaiderReturning()
    {
        var raiders = game.RequireLevel().raidersTable ?? throw new InvalidOperationException("The level has no raiders' table.");
        var table = raiders.Transform.Position;
        float range = zombieConfig.SmallWaveSpawnRange;
        characters.Clear();
        characters.AddRange(CharacterComponent.Hashset);
        foreach (var character in characters)
        {
            if (character.CharacterType != CharacterType.Raider) continue;
            if (Extensions.GetItemCountOfType(character.ItemList, ItemType.Trash) == 0) continue;
            if (Vector3.Distance(character.Transform.Position, table) < range) return true;
        }
        return false;
    }

    /// <summary>Small waves: while a raid is on and a raider brings scrap home, one every interval of that time.</summary>
    public void UpdatePassiveWave()
    {
        if (!game.raidTimerActive || !HasRaiderReturning()) return;
        spawnDelay.UpdateTimer();
        if (!spawnDelay.isReady) return;
        for (int i = 0; i < zombieConfig.SmallWaveSpawnCount; i++) SpawnZombie();
        spawnDelay.Reset();
    }
}
