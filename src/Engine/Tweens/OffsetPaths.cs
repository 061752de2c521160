using System.Numerics;

namespace CampKeeper.Engine;

/// <summary>Offset curves over a tween's progress (0 to 1) that leave the start and come back to it.</summary>
internal static class OffsetPaths
{
    const float Deg2Rad = MathF.PI / 180f;

    /// <summary>
    /// Swings out toward <paramref name="punch"/> and back, dying away; the swings behind the start are
    /// scaled by <paramref name="elasticity"/> (0: never behind it). <paramref name="vibrato"/> is swings per second.
    /// </summary>
    public static Func<float, Vector3> Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        int swings = Count(vibrato, duration);
        return progress =>
        {
            float wave = MathF.Sin(2f * MathF.PI * swings * progress);
            if (wave < 0f) wave *= elasticity;
            return punch * (wave * (1f - progress));
        };
    }

    /// <summary>
    /// Jumps between random offsets of <paramref name="strength"/> (drawn now from the engine's random numbers,
    /// so a seeded run repeats), each roughly opposite the last, turned by up to <paramref name="randomness"/> degrees.
    /// <paramref name="vibrato"/> is shakes per second; with <paramref name="fadeOut"/> they weaken toward the end.
    /// </summary>
    public static Func<float, Vector3> Shake(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        int shakes = Count(vibrato, duration);
        var points = new Vector3[shakes + 2]; // the start at both ends
        var direction = Rand.OnUnitSphere;
        for (int i = 1; i <= shakes; i++)
        {
            float fade = fadeOut ? 1f - (i - 1f) / shakes : 1f;
            points[i] = direction * (strength * fade);
            var turn = Quaternion.CreateFromAxisAngle(Rand.OnUnitSphere, Rand.Range(-randomness, randomness) * Deg2Rad);
            direction = Vector3.Transform(-direction, turn);
        }
        return progress =>
        {
            float along = progress * (points.Length - 1);
            int segment = Math.Min((int)along, points.Length - 2);
            return Vector3.Lerp(points[segment], points[segment + 1], along - segment);
        };
    }

    static int Count(int perSecond, float duration) => Math.Max(1, (int)MathF.Round(perSecond * duration));
}
