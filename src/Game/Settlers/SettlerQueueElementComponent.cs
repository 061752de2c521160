using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The placeholder figure of one queued newcomer: the settler it becomes and its walk between slots.</summary>
public sealed class SettlerQueueElementComponent : Component
{
    /// <summary>Seconds per unit walked: newcomers walk 2 units a second.</summary>
    const float SecondsPerUnit = 0.5f;
    static readonly int IsMoving = Animator.StringToHash("IsMoving");

    Template original;
    Animator animator;

    /// <summary>The settler template this newcomer becomes; its character type is the newcomer's kind.</summary>
    public required Template Original { get => original; [MemberNotNull(nameof(original))] init => original = value; }

    /// <summary>The figure's animator (bool "IsMoving").</summary>
    public required Animator Animator { get => animator; [MemberNotNull(nameof(animator))] init => animator = value; }

    /// <summary>The kind of settler this newcomer becomes.</summary>
    public CharacterType Kind => original.Get<CharacterComponent>().CharacterType;

    /// <summary>Walks to <paramref name="position"/>, cutting short the routine of an earlier walk (its tween runs on).</summary>
    public void Move(Vector3 position)
    {
        StopAllRoutines();
        StartRoutine(MoveRoutine(position));
    }

    /// <summary>Places the figure at <paramref name="position"/> at once.</summary>
    public void ForcePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Walks to <paramref name="position"/> at 2 units a second, "IsMoving" on while it walks.</summary>
    public IEnumerator MoveRoutine(Vector3 position)
    {
        float distance = Vector3.Distance(Transform.Position, position);
        animator.SetBool(IsMoving, true);
        yield return Transform.DoMove(position, distance * SecondsPerUnit);
        animator.SetBool(IsMoving, false);
    }
}
