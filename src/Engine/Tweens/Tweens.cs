using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>The tween library's entry points: generic tweens, sequences, and kill or rewind by target.</summary>
public static class Tweens
{
    /// <summary>A new empty sequence, playing from the next frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Tweens any float from its value at start to <paramref name="end"/>; bound to no target.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        Float(null, get, set, end, duration);

    /// <summary>Tweens any 3-vector from its value at start to <paramref name="end"/>; bound to no target.</summary>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Vector(null, get, set, end, duration);

    /// <summary>Kills every running tween bound to <paramref name="target"/> (and every sequence holding one), optionally completing it.</summary>
    public static void Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>Rewinds every running tween bound to <paramref name="target"/> (and every sequence holding one) to its start, paused.</summary>
    public static void Rewind(object target) => Runner.Rewind(target);

    internal static TweenRunner Runner => EngineHost.Current.GetModule<TweenRunner>();

    internal static Tween Float(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        new PropertyTween<float>(target, get, set, duration, end, LerpFloat, EndValue);

    internal static Tween Vector(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new PropertyTween<Vector3>(target, get, set, duration, end, LerpVector, EndValue);

    internal static float LerpFloat(float start, float end, float progress) => start + (end - start) * progress;

    internal static Vector3 LerpVector(Vector3 start, Vector3 end, float progress) => Vector3.Lerp(start, end, progress);

    internal static T EndValue<T>(T start, T end) => end;
}
