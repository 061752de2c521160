using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A garden: its beds in unlock order, three per level, and its level label.</summary>
public sealed class GardenComponent : Component
{
    InteractionZoneComponent interactionZone = null!;
    List<GardenBedComponent> beds = new();
    WorldLabel levelText = null!;

    /// <summary>The purchase zone.</summary>
    public InteractionZoneComponent InteractionZone { get => interactionZone; init => interactionZone = value; }

    /// <summary>The beds in unlock order, three per level.</summary>
    public List<GardenBedComponent> Beds { get => beds; init => beds = value ?? new(); }

    /// <summary>The level display.</summary>
    public WorldLabel LevelText { get => levelText; init => levelText = value; }

    /// <summary>Locked: the purchase zone stays hidden.</summary>
    public bool ForceLock { get; set; }
}
