namespace CampKeeper.Engine;

/// <summary>Tweens of a layout rectangle's anchored position, bound to the rectangle.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position's y alone; x stays free for other tweens.</summary>
    public static Tween DoAnchorPosY(this RectTransform rect, float end, float duration) =>
        new PropertyTween<float>(rect, static r => ((RectTransform)r).AnchoredPosition.Y,
            static (r, y) => ((RectTransform)r).AnchoredPosition = ((RectTransform)r).AnchoredPosition with { Y = y },
            duration, end, Tweens.LerpFloat, Tweens.EndValue);
}
