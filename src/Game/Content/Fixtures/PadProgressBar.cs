using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The progress of a hold-to-buy pad on the ground: a fill that grows from the pad's middle to its edges.</summary>
internal sealed class PadProgressBar : ProgressBar
{
    Shape fill;

    /// <summary>The flat fill shape; its object's scale shows the progress.</summary>
    public required Shape Fill { get => fill; [MemberNotNull(nameof(fill))] init => fill = value; }

    protected override void Awake() => SetProgress(0);

    /// <summary>Grows the fill to <paramref name="value"/> (clamped to 0..1) of the pad.</summary>
    public override void SetProgress(float value)
    {
        float t = Math.Clamp(value, 0f, 1f);
        fill.Transform.LocalScale = new Vector3(t, 1f, t);
        fill.Visible = t > 0f;
    }
}
