using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A carriable item: its kind, its visual, and the point on top of it where the next item of a stack hangs.</summary>
public sealed class ItemComponent : Component
{
    ItemType itemType;
    Transform model;
    Transform stackPoint;

    /// <summary>The item's kind, from its template.</summary>
    public ItemType ItemType { get => itemType; init => itemType = value; }

    /// <summary>The item's visual.</summary>
    public Transform Model { get => model; init => model = value; }

    /// <summary>Where the next item of a stack is attached; its offset sets the pile spacing.</summary>
    public Transform StackPoint { get => stackPoint; init => stackPoint = value; }

    /// <summary>The item is claimed: it lies in a stack or is on its way to one or to a destination.</summary>
    public bool collected { get; set; }
}
