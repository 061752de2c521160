using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>
/// Tweens of a transform's position, rotation and scale, bound to the transform. Each reads its start
/// value when it starts playing. Rotations turn the shortest way; punches and shakes work on the local
/// values and end exactly where they started.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween DoMove(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, end, duration);

    /// <summary>Moves to a local position.</summary>
    public static Tween DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, end, duration);

    /// <summary>Moves the world x alone; the other axes stay free for other tweens.</summary>
    public static Tween DoMoveX(this Transform transform, float end, float duration) => WorldAxis(transform, 0, end, duration);

    /// <summary>Moves the world y alone.</summary>
    public static Tween DoMoveY(this Transform transform, float end, float duration) => WorldAxis(transform, 1, end, duration);

    /// <summary>Moves the world z alone.</summary>
    public static Tween DoMoveZ(this Transform transform, float end, float duration) => WorldAxis(transform, 2, end, duration);

    /// <summary>Moves the local x alone.</summary>
    public static Tween DoLocalMoveX(this Transform transform, float end, float duration) => LocalAxis(transform, 0, end, duration);

    /// <summary>Moves the local y alone.</summary>
    public static Tween DoLocalMoveY(this Transform transform, float end, float duration) => LocalAxis(transform, 1, end, duration);

    /// <summary>Moves the local z alone.</summary>
    public static Tween DoLocalMoveZ(this Transform transform, float end, float duration) => LocalAxis(transform, 2, end, duration);

    /// <summary>Turns to world Euler angles in degrees, the shortest way.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Turn(transform, () => transform.Rotation, q => transform.Rotation = q, Rotations.Euler(eulerDegrees), duration);

    /// <summary>Turns to local Euler angles in degrees, the shortest way.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.DoLocalRotateQuaternion(Rotations.Euler(eulerDegrees), duration);

    /// <summary>Turns to a local rotation, the shortest way.</summary>
    public static Tween DoLocalRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Turn(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, end, duration);

    /// <summary>Scales to a local scale.</summary>
    public static Tween DoScale(this Transform transform, Vector3 end, float duration) =>
        Vector(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, end, duration);

    /// <summary>Scales uniformly to a local scale.</summary>
    public static Tween DoScale(this Transform transform, float end, float duration) =>
        transform.DoScale(new Vector3(end), duration);

    /// <summary>Swings the local position out by <paramref name="punch"/> and back; <paramref name="vibrato"/> is swings per second.</summary>
    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        OffsetPosition(transform, OffsetPaths.Punch(punch, duration, vibrato, elasticity), duration);

    /// <summary>Swings the local scale out by <paramref name="punch"/> and back.</summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        OffsetScale(transform, OffsetPaths.Punch(punch, duration, vibrato, elasticity), duration);

    /// <summary>Swings the local rotation out by <paramref name="punch"/> Euler degrees and back.</summary>
    public static Tween DoPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        OffsetRotation(transform, OffsetPaths.Punch(punch, duration, vibrato, elasticity), duration);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> units; <paramref name="vibrato"/> is shakes per second.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        OffsetPosition(transform, OffsetPaths.Shake(duration, strength, vibrato, randomness, fadeOut), duration);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween DoShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        OffsetRotation(transform, OffsetPaths.Shake(duration, strength, vibrato, randomness, fadeOut), duration);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/>.</summary>
    public static Tween DoShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        OffsetScale(transform, OffsetPaths.Shake(duration, strength, vibrato, randomness, fadeOut), duration);

    static PropertyTween<Vector3> Vector(Transform transform, Func<object, Vector3> read, Action<object, Vector3> write, Vector3 end, float duration) =>
        new(transform, read, write, duration, end, Tweens.LerpVector, Tweens.EndValue);

    static Tween WorldAxis(Transform transform, int axis, float end, float duration) =>
        Axis(transform, () => transform.Position, v => transform.Position = v, axis, end, duration);

    static Tween LocalAxis(Transform transform, int axis, float end, float duration) =>
        Axis(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, axis, end, duration);

    // the other axes are read at every step, so tweens of different axes run side by side
    static Tween Axis(Transform transform, Func<Vector3> get, Action<Vector3> set, int axis, float end, float duration) =>
        Tweens.Float(transform, () => get()[axis], value =>
        {
            var v = get();
            v[axis] = value;
            set(v);
        }, end, duration);

    // slerp takes the shorter arc between the two rotations
    static PropertyTween<Quaternion> Turn(Transform transform, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new PropertyTween<Quaternion>(transform, get, set, duration, end, static (start, end, p) => Quaternion.Slerp(start, end, p), static (_, end) => end);

    static PropertyTween<Vector3> OffsetPosition(Transform transform, Func<float, Vector3> path, float duration) =>
        Offset(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, path, duration);

    static PropertyTween<Vector3> OffsetScale(Transform transform, Func<float, Vector3> path, float duration) =>
        Offset(transform, () => transform.LocalScale, v => transform.LocalScale = v, path, duration);

    static PropertyTween<Vector3> Offset(Transform transform, Func<Vector3> get, Action<Vector3> set, Func<float, Vector3> path, float duration) =>
        new PropertyTween<Vector3>(transform, get, set, duration, default, (start, _, p) => start + path(p), static (start, _) => start);

    static PropertyTween<Quaternion> OffsetRotation(Transform transform, Func<float, Vector3> path, float duration) =>
        new PropertyTween<Quaternion>(transform, () => transform.LocalRotation, q => transform.LocalRotation = q, duration,
            Quaternion.Identity, (start, _, p) => start * Rotations.Euler(path(p)), static (start, _) => start);
}
