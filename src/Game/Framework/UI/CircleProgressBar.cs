using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A ring or pie that fills with the progress.</summary>
public sealed class CircleProgressBar : ProgressBar
{
    Image _image;

    /// <summary>The filled image.</summary>
    public required Image Image { get => _image; [MemberNotNull(nameof(_image))] init => _image = value; }

    /// <summary>Sets the image's fill amount to <paramref name="value"/>.</summary>
    public override void SetProgress(float value) => _image.FillAmount = value;
}
