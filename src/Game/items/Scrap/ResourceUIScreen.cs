using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The resource panel: the scrap counter.</summary>
public sealed class ResourceUIScreen : UIScreen
{
    Text trashAmount = null!;

    /// <summary>The scrap counter's label.</summary>
    public Text TrashAmount { get => trashAmount; init => trashAmount = value; }
}
