using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Gives every armed aimer the nearest enemy in range as its target and turns its aim bones toward it.</summary>
public sealed class AimSystem : GameSystem
{
    readonly List<CharacterComponent> aimers = new();
    List<CharacterType> systemTarget = [CharacterType.Player, CharacterType.Defender];
    List<CharacterType> aimTarget = [CharacterType.Zombie];
    PlayerConfig playerConfig = null!; // filled by injection before any hook runs

    /// <summary>Roles that aim.</summary>
    public List<CharacterType> SystemTarget { get => systemTarget; init => systemTarget = value ?? new(); }

    /// <summary>Roles that are aimed at.</summary>
    public List<CharacterType> AimTarget { get => aimTarget; init => aimTarget = value ?? new(); }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        foreach (var character in CharacterIndex.Current.AllOfTypes(systemTarget, aimers))
        {
            // an aimer that may not aim keeps its old target: the shooting step may still fire at it
            if (IsEligible(character)) Produce(character);
            else SetAimConstraint(character, null);
        }
    }

    /// <summary>Targets the nearest enemy within the attack distance, or nobody.</summary>
    public void Produce(CharacterComponent character)
    {
        if (TryGetTarget(character, out var target, playerConfig.AttackDistance))
        {
            SetAimConstraint(character, target.Transform);
            character.target = target;
        }
        else
        {
            SetAimConstraint(character, null);
            character.target = null;
        }
    }

    /// <summary>
    /// A locked character keeps a target that still exists, however far; otherwise the nearest enemy, found only
    /// when strictly nearer than <paramref name="maxDistance"/>. On failure <paramref name="target"/> means nothing.
    /// </summary>
    public bool TryGetTarget(CharacterComponent character, [NotNullWhen(true)] out CharacterComponent? target, float maxDistance)
    {
        if (character.LockOnEnemy && character.target.IsPresent())
        {
            target = character.target;
            return true;
        }
        return character.Transform.TryGetTarget(aimTarget, out target, out float distance) && distance < maxDistance;
    }

    /// <summary>Points every aim bone of <paramref name="character"/> at <paramref name="target"/>, or lets them rest when it is null.</summary>
    public void SetAimConstraint(CharacterComponent character, Transform? target)
    {
        foreach (var constraint in character.AimConstraint)
        {
            if (target != null) constraint.SetSource(0, target);
            constraint.IsActive = target != null;
        }
    }

    bool IsEligible(CharacterComponent character) =>
        character.HasWeapon && character.CharacterType switch
        {
            CharacterType.Defender => character.HasFood,
            CharacterType.Player => !game.playerDead,
            _ => true,
        };
}
