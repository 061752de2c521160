namespace CampKeeper.Engine;

/// <summary>Small easing and damping helpers shared by pose drivers and the camera rig.</summary>
internal static class Smoothing
{
    /// <summary>Smooth step: slow start, slow end, 0 at 0 and exactly 1 at 1.</summary>
    public static float EaseInOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Moves a value toward a target by at most <paramref name="maxDelta"/>, landing on it exactly.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.CopySign(maxDelta, target - current);

    /// <summary>The share of the remaining distance to cover this frame for a damping time constant; 1 when rigid.</summary>
    public static float DampFactor(float dampingTime, float dt) =>
        dampingTime <= 0f ? 1f : 1f - MathF.Exp(-dt / dampingTime);
}
