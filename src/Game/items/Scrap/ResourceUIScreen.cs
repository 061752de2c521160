using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The resource panel: the scrap counter and, under it, the gun held.</summary>
public sealed class ResourceUIScreen : UIScreen
{
    Text trashAmount = null!;

    /// <summary>The scrap counter's label.</summary>
    public Text TrashAmount { get => trashAmount; init => trashAmount = value; }

    /// <summary>The gun the survivor holds and its damage a second.</summary>
    public Text GunHeld { get; init; } = null!;
}
