using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>An image that switches itself to a filled image and fills with the progress.</summary>
public sealed class MaskProgressBar : ProgressBar
{
    Image _image;

    /// <summary>The filled image.</summary>
    public required Image Image { get => _image; [MemberNotNull(nameof(_image))] init => _image = value; }

    /// <summary>Switches the image to the filled type.</summary>
    protected override void Awake() => _image.ImageType = ImageType.Filled;

    /// <summary>Sets the image's fill amount to <paramref name="value"/>.</summary>
    public override void SetProgress(float value) => _image.FillAmount = value;
}
