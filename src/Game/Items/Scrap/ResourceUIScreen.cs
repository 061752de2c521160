using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The resource panel: the scrap counter and, under it, the gun held.</summary>
public sealed class ResourceUIScreen : UIScreen
{
    Text trashAmount;

    /// <summary>The scrap counter's label.</summary>
    public required Text TrashAmount { get => trashAmount; [MemberNotNull(nameof(trashAmount))] init => trashAmount = value; }

    /// <summary>The gun the survivor holds and its damage a second.</summary>
    public required Text GunHeld { get; init; }
}
