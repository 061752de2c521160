namespace CampKeeper.Engine;

/// <summary>Tweens of fill amounts, bound to their fill target.</summary>
public static class FillTweens
{
    /// <summary>Tweens the fill amount to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween DoFillAmount(this IFillTarget target, float end, float duration) =>
        new PropertyTween<float>(target, static t => ((IFillTarget)t).FillAmount, static (t, value) => ((IFillTarget)t).FillAmount = value,
            duration, end, Tweens.LerpFloat, Tweens.EndValue);
}
