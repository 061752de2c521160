using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Loot lying on the ground: stands for an item template and shows a copy of it as its own child.</summary>
public sealed class DropedItem : Component
{
    Template originalItem = null!;

    /// <summary>The item template the drop stands for.</summary>
    public Template OriginalItem { get => originalItem; init => originalItem = value; }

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
    }
}
