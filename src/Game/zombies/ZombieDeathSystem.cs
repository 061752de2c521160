using System.Collections;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A zombie's death: the kill count, a drop roll, the body sinking away, and the end of the wave with the last one.</summary>
public sealed class ZombieDeathSystem : GameSystem
{
    ZombiesConfig zombieConfig;
    SeedSelectionSystem seedSelectionSystem;

    /// <summary>The scrap item a zombie may leave.</summary>
    public Template trashPrefab { get; init; }

    /// <summary>The seed bag a zombie may leave.</summary>
    public Template seedPrefab { get; init; }

    /// <inheritdoc/>
    public override void OnGameStart() => seedSelectionSystem = GetSystem<SeedSelectionSystem>();

    /// <inheritdoc/>
    public override void OnInit() => SignalHub.Get<DeathSignal>().AddListener(OnZombieDeath);

    /// <summary>Counts a zombie's kill, starts its death and checks whether the wave is over; other roles are left alone.</summary>
    public void OnZombieDeath(CharacterComponent zombie)
    {
    }

    /// <summary>Drop, death animation, leaving the registry, 2 units of sinking over 2 seconds, removal.</summary>
    public IEnumerator DeathRoutine(CharacterComponent zombie)
    {
        yield break;
    }

    /// <summary>Rolls the kill's drop at <paramref name="deathPoint"/>.</summary>
    public ItemComponent SpawnDrop(Vector3 deathPoint) => SpawnTrash(deathPoint);

    /// <summary>Scrap, else a seed bag, else nothing; the draw is seeded by the kill number, so the k-th kill always drops the same.</summary>
    public ItemComponent SpawnTrash(Vector3 deathPoint)
    {
        var random = new GameRandom(game.zombieKilled + 50);
        Template drop = random.Value < zombieConfig.TrashDropChance ? trashPrefab
            : random.Value < zombieConfig.SeedDropChance ? seedPrefab
            : null;
        return drop?.Instantiate<ItemComponent>(deathPoint, Quaternion.Identity);
    }

    /// <summary>Ends the wave when the survivor lives, no zombie is left and an attack is on.</summary>
    public void CheckDefenceCompletion()
    {
    }
}
