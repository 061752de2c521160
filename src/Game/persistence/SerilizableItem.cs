using System.Numerics;

namespace CampKeeper.Game;

/// <summary>One stored item: where it lay, its kind and whether it was claimed.</summary>
public class SerilizableItem
{
    /// <summary>World position.</summary>
    public Vector3 position;

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 rotation;

    /// <summary>World scale; written, but restoring takes the template's scale.</summary>
    public Vector3 scale;

    /// <summary>The item's kind.</summary>
    public ItemType type;

    /// <summary>The item's claimed flag.</summary>
    public bool collected;

    /// <summary>An empty entry, as the reader creates it.</summary>
    public SerilizableItem() { }

    /// <summary>The entry of a live item, placed as it is in the world.</summary>
    public SerilizableItem(ItemComponent item)
    {
        var transform = item.Transform;
        position = transform.Position;
        rotation = transform.EulerAngles;
        scale = transform.LossyScale;
        type = item.ItemType;
        collected = item.collected;
    }
}
