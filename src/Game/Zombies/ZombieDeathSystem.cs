using System.Collections;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A zombie's death: the kill count, a drop roll, the body sinking away, and the end of the wave with the last one.</summary>
public sealed class ZombieDeathSystem : GameSystem
{
    const float SinkDepth = 2;
    const float SinkTime = 2;
    const int DropSeedOffset = 50;

    ZombiesConfig zombieConfig = null!; // filled by injection before any hook runs
    ZombieSpawnSystem zombieSpawnSystem = null!; // fetched at game start
    SeedSelectionSystem seedSelectionSystem = null!; // fetched at game start
    SaveSystem saveSystem = null!; // fetched at game start
    bool saveAfterSweep;

    /// <summary>The scrap item a zombie may leave.</summary>
    public Template? trashPrefab { get; init; }

    /// <summary>The seed bag a zombie may leave.</summary>
    public Template? seedPrefab { get; init; }

    /// <inheritdoc/>
    public override void OnGameStart()
    {
        zombieSpawnSystem = GetSystem<ZombieSpawnSystem>();
        seedSelectionSystem = GetSystem<SeedSelectionSystem>();
        saveSystem = GetSystem<SaveSystem>();
    }

    /// <inheritdoc/>
    public override void OnInit() => SignalHub.Get<DeathSignal>().AddListener(OnZombieDeath);

    /// <summary>Counts a zombie's kill, starts its death and checks whether the wave is over; other roles are left alone.</summary>
    /// <remarks>A second hit in the frame of the death signals it again; the zombie has already left by then and is not counted twice.</remarks>
    public void OnZombieDeath(CharacterComponent zombie)
    {
        if (zombie.CharacterType != CharacterType.Zombie || zombie.IsDestroyed) return;
        game.zombieKilled += 1;
        // the routine runs to its first wait at once, which takes the zombie out of the registry before the check
        StartRoutine(DeathRoutine(zombie));
        CheckDefenceCompletion();
    }

    /// <summary>Drop, death animation, leaving the registry, 2 units of sinking over 2 seconds, removal.</summary>
    public IEnumerator DeathRoutine(CharacterComponent zombie)
    {
        var body = zombie.Transform;
        var deathPoint = body.Position;
        SpawnDrop(deathPoint);
        zombie.Animator.SetTrigger("Death");
        // the body stops walking, so it sinks straight down
        if (zombie.Agent != null) zombie.Agent.Enabled = false;
        zombie.DestroyComponent();
        yield return body.DoMove(deathPoint - SinkDepth * Vector3.UnitY, SinkTime);
        body.GameObject.Destroy();
    }

    /// <summary>Rolls the kill's drop at <paramref name="deathPoint"/>.</summary>
    public ItemComponent? SpawnDrop(Vector3 deathPoint) => SpawnTrash(deathPoint);

    /// <summary>Scrap, else a seed bag, else nothing; the draw is seeded by the kill number, so the k-th kill always drops the same.</summary>
    /// <remarks>The chances are not clamped: 0 never drops, 1 or more always does.</remarks>
    public ItemComponent? SpawnTrash(Vector3 deathPoint)
    {
        var random = new GameRandom(game.zombieKilled + DropSeedOffset);
        Template? drop = random.Value < zombieConfig.TrashDropChance ? trashPrefab
            : random.Value < zombieConfig.SeedDropChance ? seedPrefab
            : null;
        return drop?.Instantiate<ItemComponent>(deathPoint, Quaternion.Identity);
    }

    /// <summary>
    /// Ends the wave when the survivor lives, no zombie is left and an attack is on; the last step takes the last-wave
    /// snapshot, once a sweep too large for one frame has sent its last item home.
    /// </summary>
    public void CheckDefenceCompletion()
    {
        if (game.playerDead || zombieSpawnSystem.hasZombieOnMap || game.GameState != GameStateType.Protection) return;
        game.waveTimerState = WaveTimerState.Completed;
        seedSelectionSystem.CollectSeeds();
        seedSelectionSystem.CollectTrash();
        game.GameState = GameStateType.Preparation;
        SignalHub.Get<AttackStatusSignal>().Dispatch(false);
        // the snapshot keeps loot hopping home where it goes, but loot still lying where it fell as it lies
        if (seedSelectionSystem.Sweeping) saveAfterSweep = true;
        else saveSystem.WaveSave();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        if (!saveAfterSweep || seedSelectionSystem.Sweeping) return;
        saveAfterSweep = false;
        saveSystem.WaveSave();
    }
}
