using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Drives every zombie each frame: toward the nearest survivor or fed defender, and biting once in reach.</summary>
/// <remarks>
/// The targets and where they stand are gathered once per frame into packed arrays, so each zombie scans the few of
/// them in neighbouring memory rather than the registry or their objects. Only a bite runs outside code (damage,
/// death), so the copy is taken again after each one. Where the zombies stand comes from the frame's character index:
/// they move only between the game's updates, and the index has it packed, sparing a visit to each one's transform.
/// </remarks>
public sealed class ZombieAttackSystem : GameSystem
{
    static readonly int AttackAnimationID = Animator.StringToHash("AttackAnimationID");

    static readonly CharacterType[] TargetRoles = [CharacterType.Player, CharacterType.Defender];

    readonly List<CharacterComponent> zombies = new();
    readonly List<Vector3> zombiePositions = new();
    readonly List<CharacterComponent> targets = new();
    Vector3[] targetPositions = new Vector3[8];
    bool[] targetGone = new bool[8];

    /// <inheritdoc/>
    public override void OnUpdate() => UpdateZombieAttackDelay();

    /// <summary>Counts every zombie's bite timer down and lets it act, in registry order.</summary>
    public void UpdateZombieAttackDelay()
    {
        // copies of their own: a bite runs outside code, which may change the registry
        var index = CharacterIndex.Current;
        index.Zombies(zombies, zombiePositions);
        index.AllOfTypes(TargetRoles, targets);
        targets.RemoveAll(character => !IsTarget(character));
        if (targetPositions.Length < targets.Count)
        {
            targetPositions = new Vector3[targets.Count * 2];
            targetGone = new bool[targets.Count * 2];
        }
        TakeTargets();

        for (int i = 0; i < zombies.Count; i++)
        {
            zombies[i].AttackDelay.UpdateTimer();
            ZombieAttack(zombies[i], zombiePositions[i]);
        }
    }

    void TakeTargets()
    {
        for (int i = 0; i < targets.Count; i++)
        {
            targetGone[i] = targets[i].IsDestroyed;
            targetPositions[i] = targets[i].Transform.Position;
        }
    }

    /// <summary>Walks <paramref name="zombie"/> toward its target, or stops and bites once strictly within reach.</summary>
    public void ZombieAttack(CharacterComponent zombie) => ZombieAttack(zombie, zombie.Transform.Position);

    void ZombieAttack(CharacterComponent zombie, Vector3 position)
    {
        var target = NearestTarget(position);
        var agent = zombie.Agent;
        if (target == null)
        {
            agent?.ResetPath();
            return;
        }
        if (zombie.zombieConfig is not { } kind) return;
        if (Vector3.Distance(position, target.Transform.Position) < kind.AttackDistance)
        {
            agent?.ResetPath();
            Attack(zombie, target);
            TakeTargets();
            return;
        }
        if (agent == null) return;
        agent.SetDestination(target.Transform.Position);
        agent.Speed = kind.MovementSpeed;
        zombie.CharacterAnimation("Walk", kind.MovementSpeed);
    }

    /// <summary>The nearest of this frame's targets (survivor or fed defenders); ties go to the earlier in registry order.</summary>
    public CharacterComponent? GetTarget(CharacterComponent self) => NearestTarget(self.Transform.Position);

    CharacterComponent? NearestTarget(Vector3 position)
    {
        int nearest = -1;
        float best = float.PositiveInfinity;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targetGone[i]) continue;
            float distance = Vector3.Distance(position, targetPositions[i]);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest < 0 ? null : targets[nearest];
    }

    /// <summary>One bite when the timer allows: damage (spared to the survivor during the tutorial), his health bubble, the hit effect.</summary>
    public void Attack(CharacterComponent? zombie, CharacterComponent? target)
    {
        if (target == null || target.IsDestroyed || zombie == null || zombie.IsDestroyed || !zombie.AttackDelay.isReady) return;
        if (zombie.zombieConfig is not { } kind) return;
        zombie.CharacterAnimation("Attack", kind.MovementSpeed);
        zombie.Animator.SetInteger(AttackAnimationID, Rand.Range(0, 2));

        bool isPlayer = target.CharacterType == CharacterType.Player;
        if (!isPlayer || game.tutorialProgress.completed)
        {
            target.Health.ApplyDamage(kind.Damage);
            if (isPlayer) Extensions.BubbleUpdate(BubbleType.PlayerHealth, target.HealthPoint, target.Health.normalized);
        }
        SignalHub.Get<EffectCreateSignal>().Dispatch(target.Transform, EffectType.Damage, Vector3.Zero);
        zombie.AttackDelay.Reset();
    }

    /// <summary>Zombies go for the survivor and defenders only.</summary>
    public static bool CorrectType(CharacterComponent character) =>
        character.CharacterType is CharacterType.Player or CharacterType.Defender;

    // a defender that has not eaten is no target
    static bool IsTarget(CharacterComponent character) =>
        CorrectType(character) && (character.CharacterType != CharacterType.Defender || character.HasFood);
}
