using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Stack operations shared by every carrier (the survivor, raiders, food tables). A stack is a root transform
/// and a list of items, index 0 at the bottom. The operations own nothing; their hops run on their own.
/// </summary>
public static partial class Extensions
{
    /// <summary>Claims <paramref name="item"/> and hops it onto the top of the stack; <paramref name="callback"/> runs when it lands.</summary>
    public static void AddItemToList(Transform stackPoint, List<ItemComponent> itemList, ItemComponent item, Action callback = null)
    {
    }

    /// <summary>Takes the topmost item of <paramref name="type"/> out of the stack and closes the gap; null when there is none.</summary>
    public static ItemComponent SelectItemDrop(Transform stackPoint, List<ItemComponent> itemList, ItemType type) => null;

    /// <summary>Removes the item at <paramref name="itemIndex"/> and slides the item above it onto the one below.</summary>
    public static void StackSorting(Transform stackPoint, List<ItemComponent> stack, int itemIndex)
    {
    }

    /// <summary>Sends <paramref name="item"/> in a high hop onto <paramref name="target"/>.</summary>
    public static void ItemDrop(Transform item, Transform target, Action callback = null)
    {
    }

    /// <summary>Hops <paramref name="item"/> onto its parent in two legs of <paramref name="time"/> seconds, arcing to <paramref name="count"/> × 0.1 units.</summary>
    public static void ItemMove(Transform item, int count, Action callback, float time)
    {
    }

    /// <summary>Lays a stack out flat under <paramref name="root"/> at once, 0.25 units apart along its up direction.</summary>
    public static void ForceStack(Transform root, List<ItemComponent> stack)
    {
    }

    /// <summary>The point halfway between two positions.</summary>
    public static Vector3 MidPoint(Vector3 start, Vector3 finish) => start + (finish - start) * 0.5f;

    /// <summary>How many items of <paramref name="itemType"/> the list holds.</summary>
    public static int GetItemCountOfType(List<ItemComponent> itemList, ItemType itemType) => 0;
}
