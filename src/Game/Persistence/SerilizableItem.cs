using System.Numerics;

namespace CampKeeper.Game;

/// <summary>One stored item: where it lay, its kind, whether it was claimed and what scrap was drawn to be worth.</summary>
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

    /// <summary>What a scrap item was drawn to add to the wallet, or null when it was not touched yet (and in older saves).</summary>
    public int? worth;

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
        worth = item.Worth;
    }
}
