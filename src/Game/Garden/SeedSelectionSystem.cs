using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The seed warehouse at work: it hands the survivor standing in its zone one bag every half second while he has
/// room (one bag per empty bed), takes in loose bags he touches, shows its stock, and runs the two sweeps that
/// gather loose loot into the camp at the end of a wave and when the raiders are back.
/// </summary>
public sealed class SeedSelectionSystem : GameSystem
{
    const float HandOutCooldown = 0.5f;
    const float HomeHopTime = 0.5f;

    /// <summary>Most loose items a sweep sends home in one frame: a wave of thousands leaves thousands, and each hop costs its frame a few microseconds.</summary>
    public const int SweepsPerFrame = 500;

    readonly List<ItemComponent> items = new();
    readonly Queue<ItemComponent> sweep = new();
    readonly Timer interactionCD = new(HandOutCooldown);
    int sweptFrame = -1, sweptThisFrame;
    ItemSelectionSystem itemSelectionSystem = null!; // fetched at game start
    int shownStock = -1;

    /// <summary>The seed bag handed out.</summary>
    public required Template seedPrefab { get; init; }

    /// <summary>The level's seed warehouse.</summary>
    public SeedWarehouseComponent component =>
        game.RequireLevel().seedWarehouse ?? throw new InvalidOperationException("The level has no seed warehouse.");

    /// <summary>True while the warehouse holds at least one bag.</summary>
    public bool hasSeeds => game.waveHouseSeedsLeft > 0;

    /// <inheritdoc/>
    public override void OnGameStart() => itemSelectionSystem = GetSystem<ItemSelectionSystem>();

    /// <inheritdoc/>
    public override void OnInit() => component.Zone.TriggerStay += OnStay;

    /// <summary>Shows the stock and the open part, and counts the hand-out cooldown down.</summary>
    public override void OnUpdate()
    {
        var warehouse = component;
        // the text depends on the stock alone, so it is written only when the stock changes
        if (shownStock != game.waveHouseSeedsLeft)
        {
            shownStock = game.waveHouseSeedsLeft;
            warehouse.SeedCount.Value = shownStock.ToString();
        }
        warehouse.ActiveRoot.GameObject.SetActive(!warehouse.ForceLock && hasSeeds);
        interactionCD.UpdateTimer();
        SweepOn();
    }

    /// <summary>The warehouse zone's stay: the survivor gets a bag once the cooldown is over.</summary>
    public void OnStay(Transform other, Transform zone)
    {
        if (!interactionCD.isReady) return;
        if (other.IsSurvivor()) SeedSelection();
    }

    /// <summary>Hands out one bag: made at the spawn point, it hops onto the survivor's stack, and the cooldown starts.</summary>
    public void SeedSelection()
    {
        if (!IsPlaceInHand() || !hasSeeds) return;
        var warehouse = component;
        var bag = seedPrefab.Instantiate<ItemComponent>(warehouse.SpawnPoint);
        warehouse.NotifyInteracted();
        game.waveHouseSeedsLeft -= 1;
        var survivor = game.Player;
        Extensions.AddItemToList(survivor.StackPoint, survivor.ItemList, bag);
        interactionCD.Reset();
    }

    /// <summary>True while the survivor carries fewer seed bags than there are empty beds.</summary>
    public bool IsPlaceInHand() =>
        Extensions.GetItemCountOfType(game.Player.ItemList, ItemType.BagSeeds) < Extensions.GetGardenBedCountOfState(GardenBedStateType.Empty);

    /// <summary>A loose bag hops home into the warehouse; the stock counts it when it lands, a second later.</summary>
    public void CollectSeed(ItemComponent item)
    {
        item.collected = true;
        var bag = item.Transform;
        bag.SetParent(component.Transform, true);
        Extensions.ItemMove(bag, 0, () =>
        {
            bag.GameObject.Destroy();
            game.waveHouseSeedsLeft += 1;
        }, HomeHopTime);
    }

    /// <summary>Every active, unclaimed seed bag of the level hops home (past <see cref="SweepsPerFrame"/> in a frame, the rest in the next frames).</summary>
    public void CollectSeeds() => Sweep(ItemType.BagSeeds);

    /// <summary>Every active, unclaimed scrap item hops to the survivor as if he had touched it (past <see cref="SweepsPerFrame"/> in a frame, the rest in the next frames).</summary>
    public void CollectTrash() => Sweep(ItemType.Trash);

    /// <summary>True while a sweep has loose items still to send home.</summary>
    public bool Sweeping => sweep.Count > 0;

    void Sweep(ItemType type)
    {
        foreach (var item in LooseItems(type)) sweep.Enqueue(item);
        SweepOn();
    }

    void SweepOn()
    {
        if (sweptFrame != Time.FrameCount) (sweptFrame, sweptThisFrame) = (Time.FrameCount, 0);
        while (sweep.Count > 0 && sweptThisFrame < SweepsPerFrame)
        {
            var item = sweep.Dequeue();
            // touched or gone while it waited
            if (item.IsDestroyed || item.collected) continue;
            sweptThisFrame++;
            if (item.ItemType == ItemType.BagSeeds) CollectSeed(item);
            else CollectTrash(item);
        }
    }

    /// <summary>One scrap item of the sweep.</summary>
    public void CollectTrash(ItemComponent item) => itemSelectionSystem.TriggerEnterCheck(item.Transform, null);

    /// <summary>The active items of <paramref name="type"/> nobody has claimed, gathered before any of them moves.</summary>
    List<ItemComponent> LooseItems(ItemType type)
    {
        items.Clear();
        Scene.Current.FindAll(items);
        items.RemoveAll(item => item.ItemType != type || item.collected);
        return items;
    }
}
