using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Stack operations shared by every carrier (the survivor, raiders, food tables). A stack is a root transform
/// and a list of items, index 0 at the bottom. The operations own nothing; their hops run on their own.
/// </summary>
public static partial class Extensions
{
    const float StackHopTime = 0.25f;
    const float ArcStep = 0.1f;
    const float FlatSpacing = 0.25f;
    const float DropArcRise = 30f;
    const float GapCloseTime = 0.5f;

    /// <summary>Claims <paramref name="item"/> and hops it onto the top of the stack; <paramref name="callback"/> runs when it lands.</summary>
    public static void AddItemToList(Transform stackPoint, List<ItemComponent> itemList, ItemComponent item, Action? callback = null)
    {
        item.collected = true;
        var parent = itemList.Count > 0 ? itemList[^1].StackPoint : stackPoint;
        item.Transform.SetParent(parent, true);
        itemList.Add(item);
        // the taller the stack, the higher the arc
        ItemMove(item.Transform, itemList.Count, callback, StackHopTime);
    }

    /// <summary>Takes the topmost item of <paramref name="type"/> out of the stack and closes the gap; null when there is none.</summary>
    public static ItemComponent? SelectItemDrop(Transform stackPoint, List<ItemComponent> itemList, ItemType type)
    {
        for (int i = itemList.Count - 1; i >= 0; i--)
        {
            var item = itemList[i];
            if (item.ItemType != type) continue;
            item.Transform.SetParent(null, true);
            StackSorting(stackPoint, itemList, i);
            return item;
        }
        return null;
    }

    /// <summary>Removes the item at <paramref name="itemIndex"/> and slides the item above it onto the one below.</summary>
    /// <remarks>In a chained stack the items higher up ride along on the one that slides.</remarks>
    public static void StackSorting(Transform stackPoint, List<ItemComponent> stack, int itemIndex)
    {
        int count = stack.Count;
        if (itemIndex < count - 1)
        {
            var above = stack[itemIndex + 1].Transform;
            var below = itemIndex == 0 ? stackPoint : stack[itemIndex - 1].StackPoint;
            above.SetParent(below, true);
            above.DoLocalMove(Vector3.Zero, GapCloseTime / count);
        }
        stack.RemoveAt(itemIndex);
    }

    /// <summary>Sends <paramref name="item"/> in a high hop onto <paramref name="target"/> (about 3 units above it).</summary>
    public static void ItemDrop(Transform item, Transform target, Action? callback = null)
    {
        item.SetParent(target, true);
        ItemMove(item, HighArc(item), callback, StackHopTime);
    }

    /// <summary>
    /// Hops <paramref name="item"/> onto its parent in two legs of <paramref name="time"/> seconds: up to half its
    /// offset at a height of <paramref name="count"/> × 0.1 while turning straight, then down to the parent while
    /// growing to scale 1. Every tween left on the item is stopped when it lands, then <paramref name="callback"/> runs.
    /// A hop still under way is dropped with its callback.
    /// </summary>
    public static void ItemMove(Transform item, int count, Action? callback, float time)
    {
        // an item taken off a stack before it landed there: the old hop would land later and stop this one with it
        Tweens.Kill(item);
        var mid = MidPoint(item.LocalPosition, Vector3.Zero);
        mid.Y = count * ArcStep;
        var hop = Tweens.Sequence()
            .Append(item.DoLocalMove(mid, time))
            .Join(item.DoLocalRotateQuaternion(Quaternion.Identity, time))
            .Append(item.DoLocalMove(Vector3.Zero, time))
            .Join(item.DoScale(1f, time));
        hop.OnComplete(() =>
        {
            Tweens.Kill(item);
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Lays a stack out flat under <paramref name="root"/> at once, 0.25 units apart along its up axis, at most
    /// <paramref name="height"/> spots high: further items rest on the topmost spot. Moves under way on its items stop.
    /// </summary>
    public static void ForceStack(Transform root, List<ItemComponent> stack, int height = int.MaxValue)
    {
        int top = Math.Max(height, 1) - 1;
        for (int i = 0; i < stack.Count; i++)
        {
            var item = stack[i].Transform;
            // a hop or a gap closing still under way would carry the item off its place
            Tweens.Kill(item);
            item.SetParent(root, false);
            item.LocalPosition = Vector3.UnitY * (Math.Min(i, top) * FlatSpacing);
        }
    }

    /// <summary>The point halfway between two positions.</summary>
    public static Vector3 MidPoint(Vector3 start, Vector3 finish) => start + (finish - start) * 0.5f;

    /// <summary>How many items of <paramref name="itemType"/> the list holds.</summary>
    public static int GetItemCountOfType(List<ItemComponent> itemList, ItemType itemType)
    {
        int count = 0;
        foreach (var item in itemList)
            if (item.ItemType == itemType) count++;
        return count;
    }

    /// <summary>The arc count of a hop that rises about 3 units: the item's world height plus 30, to the nearest whole number.</summary>
    internal static int HighArc(Transform item) => (int)MathF.Round(item.Position.Y + DropArcRise);
}
