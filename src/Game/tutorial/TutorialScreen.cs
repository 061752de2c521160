using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The hint of the current tutorial step.</summary>
public sealed class TutorialScreen : UIScreen
{
    Text text = null!;

    /// <summary>The hint label.</summary>
    public Text Text { get => text; init => text = value; }
}
