using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A bar whose image edge moves in with the progress: the right edge for <see cref="ProgressBarOrientation.LeftRight"/>,
/// the top edge for every other orientation. Progress 0 shows the image as authored, 1 pulls the edge in by its full size.
/// </summary>
public sealed class RectProgressBar : ProgressBar
{
    Image _proggressBarImage;
    ProgressBarOrientation _orientation;
    bool _inverted;
    float _sourceWidth;
    Vector2 authoredOffsetMax;

    /// <summary>The image whose edge moves.</summary>
    public required Image ProgressBarImage { get => _proggressBarImage; [MemberNotNull(nameof(_proggressBarImage))] init => _proggressBarImage = value; }

    /// <summary>Which edge moves.</summary>
    public ProgressBarOrientation Orientation { get => _orientation; init => _orientation = value; }

    /// <summary>Shows 1 − progress instead.</summary>
    public bool Inverted { get => _inverted; init => _inverted = value; }

    /// <summary>The image's authored size along the moving edge, in layout units.</summary>
    public float SourceWidth => _sourceWidth;

    /// <summary>True when the orientation is <see cref="ProgressBarOrientation.LeftRight"/>.</summary>
    public bool leftRigh => _orientation == ProgressBarOrientation.LeftRight;

    /// <summary>Takes the image's authored size and edge.</summary>
    protected override void Awake()
    {
        var rect = _proggressBarImage.RectTransform;
        _sourceWidth = leftRigh ? rect.Size.X : rect.Size.Y;
        authoredOffsetMax = rect.OffsetMax;
    }

    /// <summary>Pulls the edge in by the clamped progress times the authored size.</summary>
    public override void SetProgress(float value)
    {
        float t = Numbers.Clamp(_inverted ? 1 - value : value, 0, 1);
        float d = t * _sourceWidth;
        var rect = _proggressBarImage.RectTransform;
        rect.OffsetMax = leftRigh
            ? new Vector2(authoredOffsetMax.X - d, rect.OffsetMax.Y)
            : new Vector2(rect.OffsetMax.X, authoredOffsetMax.Y - d);
    }

    /// <summary>Switches the bar's object on.</summary>
    public void Enable() => GameObject.SetActive(true);

    /// <summary>Switches the bar's object off.</summary>
    public void Disable() => GameObject.SetActive(false);
}
