using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Spawns the wave when an attack starts and small waves behind raiders bringing scrap home; tells whether any zombie is about.</summary>
public sealed class ZombieSpawnSystem : GameSystem
{
    /// <summary>Most zombies of a wave built in one frame: a crowd of thousands built at once stalls its frame for a tenth of a second.</summary>
    public const int SpawnsPerFrame = 50;

    readonly List<CharacterComponent> characters = new();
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
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        SpawnWaveBatch();
        UpdatePassiveWave();
    }

    /// <summary>
    /// On an attack start (true), spawns the day's wave, eased by the day's lost tries (at least one zombie stays) and
    /// at most <see cref="WaveCeiling"/> zombies: up to <see cref="SpawnsPerFrame"/> at once and the rest as many a frame.
    /// </summary>
    public void ZombieSpawn(bool status)
    {
        if (!status) return;
        int full = zombieConfig.ZombieCount.GetValueInt(game.waveCompleted);
        int eased = full > 0 ? Math.Max(1, (int)MathF.Round(full * zombieConfig.WaveShare(game.lostTries))) : 0;
        // a progression that grows every day would otherwise, after enough days, outgrow the memory
        waveLeftToSpawn = Math.Min(eased, WaveCeiling);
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
