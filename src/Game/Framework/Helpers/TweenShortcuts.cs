using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The appear, disappear and move animations the game repeats; each returns its tween so callers can wait for it.</summary>
public static class TweenShortcuts
{
    /// <summary>The scale an object shrinks to: tiny but not zero, so its transform stays invertible.</summary>
    public static readonly Vector3 zeroSize = new(0.0001f);

    /// <summary>Moves to the target's world position and turns to its world angles.</summary>
    public static Tween DoTransform(this Transform transform, Transform target, float duration) =>
        Together(transform.DoMove(target.Position, duration), transform.DoRotate(target.EulerAngles, duration));

    /// <summary>Moves to a local position and turns to local angles in degrees.</summary>
    public static Tween DoLocalTransform(this Transform transform, Vector3 position, Vector3 rotation, float duration) =>
        Together(transform.DoLocalMove(position, duration), transform.DoLocalRotate(rotation, duration));

    /// <summary>Moves to a local position and turns to a local rotation.</summary>
    public static Tween DoLocalTransform(this Transform transform, Vector3 position, Quaternion rotation, float duration) =>
        Together(transform.DoLocalMove(position, duration), transform.DoLocalRotateQuaternion(rotation, duration));

    /// <summary>Moves along x and z to the target's; y stays free.</summary>
    public static Tween DoMoveXZ(this Transform transform, Vector3 target, float duration) =>
        Together(transform.DoMoveX(target.X, duration), transform.DoMoveZ(target.Z, duration));

    /// <summary>Shrinks to <see cref="zeroSize"/>.</summary>
    public static Tween DoDisapear(this Transform transform, float duration) => transform.DoScale(zeroSize, duration);

    /// <summary>Starts at <see cref="zeroSize"/> and grows back to the scale it had.</summary>
    public static Tween DoAppears(this Transform transform, float duration)
    {
        var scale = transform.LocalScale;
        transform.LocalScale = zeroSize;
        return transform.DoScale(scale, duration);
    }

    /// <summary>Moves to a world position while shrinking to <see cref="zeroSize"/>.</summary>
    public static Tween DoInsert(this Transform transform, Vector3 target, float duration) =>
        Together(transform.DoMove(target, duration), transform.DoScale(zeroSize, duration));

    static Sequence Together(Tween first, Tween second) => Tweens.Sequence().Append(first).Join(second);
}
