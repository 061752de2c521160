using System.Diagnostics.CodeAnalysis;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A carriable item: its kind, its visual, and the point on top of it where the next item of a stack hangs.</summary>
public sealed class ItemComponent : Component
{
    ItemType itemType;
    Transform model;
    Transform stackPoint;
    bool isCollected;

    /// <summary>Every enabled item, loose or claimed.</summary>
    public static HashSet<ItemComponent> Hashset => ClassWide.Of<HashSet<ItemComponent>>();

    /// <summary>The item's kind, from its template.</summary>
    public ItemType ItemType { get => itemType; init => itemType = value; }

    /// <summary>The item's visual.</summary>
    public required Transform Model { get => model; [MemberNotNull(nameof(model))] init => model = value; }

    /// <summary>Where the next item of a stack is attached; its offset sets the pile spacing.</summary>
    public required Transform StackPoint { get => stackPoint; [MemberNotNull(nameof(stackPoint))] init => stackPoint = value; }

    /// <summary>What a scrap item adds to the wallet: drawn at its first touch and kept with it, also in a save; null before.</summary>
    public int? Worth { get; internal set; }

    /// <summary>The item is claimed: it lies in a stack or is on its way to one or to a destination.</summary>
    /// <remarks>
    /// A claimed item's own colliders are off: carried under a body they would count as part of it, so a stack
    /// would reach for loose items and speed up the timed zones it stands in. A loose item touches again.
    /// </remarks>
    public bool collected
    {
        get => isCollected;
        set
        {
            if (isCollected == value) return;
            isCollected = value;
            // a fresh list: switching a collider off delivers its exits at once, and a handler may claim another item
            var sensors = new List<Collider>();
            GameObject.GetComponents(sensors);
            foreach (var sensor in sensors) sensor.Enabled = !value;
        }
    }

    protected override void OnEnable() => Hashset.Add(this);

    protected override void OnDisable() => Hashset.Remove(this);
}
