using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The hint of the current tutorial step; the bubble shows only while there is a hint.</summary>
public sealed class TutorialScreen : UIScreen
{
    Text text;

    /// <summary>The hint label.</summary>
    public required Text Text { get => text; [MemberNotNull(nameof(text))] init => text = value; }

    /// <summary>Shows <paramref name="value"/> as the hint; an empty hint hides the bubble.</summary>
    public void SetText(string value)
    {
        text.Value = value;
        if (value.Length > 0) Open();
        else Close();
    }
}
