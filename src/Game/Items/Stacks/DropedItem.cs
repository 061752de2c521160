using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Loot lying on the ground: stands for an item template and shows a copy of it as its own child. The drop is what
/// the survivor touches; its copy counts as a loose item (the sweeps take it, a save keeps it) but is not touched on
/// its own. A drop whose copy was taken goes too.
/// </summary>
public sealed class DropedItem : Component
{
    Template originalItem;

    /// <summary>The item template the drop stands for.</summary>
    public required Template OriginalItem { get => originalItem; [MemberNotNull(nameof(originalItem))] init => originalItem = value; }

    /// <summary>The visible copy made when the drop was created.</summary>
    public ItemComponent? Item { get; private set; }

    /// <summary>True while the visible copy still lies in the drop, unclaimed.</summary>
    public bool HasLoot => Item != null && !Item.IsDestroyed && !Item.collected && Item.Transform.Parent == Transform;

    protected override void Awake()
    {
        var copy = originalItem.Instantiate(Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        Item = copy.GetComponent<ItemComponent>();
        // touched on its own, the copy would be taken even while the weapon is out, and leave the drop behind
        var sensors = new List<Collider>();
        copy.GetComponents(sensors);
        foreach (var sensor in sensors) sensor.Enabled = false;
    }

    protected override void Update()
    {
        if (!HasLoot) GameObject.Destroy();
    }
}
