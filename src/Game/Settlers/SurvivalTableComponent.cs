using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A survival table: a food station (rations on it, bottom first), a meeting point for its settlers and a
/// building bought level by level with scrap; its level sets how many settlers of its kind the camp holds.
/// </summary>
public class SurvivalTableComponent : Component, IHoldToBuyOffer
{
    const float HoldTime = 3f;

    readonly string tableName;
    readonly Transform waitPoint;
    readonly InteractionZoneComponent interactionZone;
    readonly TriggerListenerComponent pickupZone;
    readonly WorldLabel settlersCount;
    readonly Transform itemPoint;
    readonly Transform takePoint;
    readonly GameObject _unlockRoot;
    readonly List<ItemComponent> itemList = new();
    int level;

    /// <summary>A table pointing at the parts of its fixture.</summary>
    protected SurvivalTableComponent(TableParts parts)
    {
        tableName = parts.TableName;
        waitPoint = parts.WaitPoint;
        interactionZone = parts.InteractionZone;
        pickupZone = parts.PickupZone;
        settlersCount = parts.SettlersCount;
        itemPoint = parts.ItemPoint;
        takePoint = parts.TakePoint;
        _unlockRoot = parts.UnlockRoot;
    }

    /// <summary>Raised when the survivor puts a dry ration on this table.</summary>
    public event Action? Interacted;

    /// <summary>The table's name; the defenders' table is "defenders". Also the key of its upgrade report.</summary>
    public string TableName => tableName;

    /// <summary>Where the table's settlers idle.</summary>
    public Transform WaitPoint => waitPoint;

    /// <summary>The purchase zone.</summary>
    public InteractionZoneComponent InteractionZone => interactionZone;

    /// <summary>The zone in which the survivor unloads dry rations.</summary>
    public TriggerListenerComponent PickupZone => pickupZone;

    /// <summary>Live settlers against capacity.</summary>
    public WorldLabel SettlersCount => settlersCount;

    /// <summary>Root of the table's food stack.</summary>
    public Transform ItemPoint => itemPoint;

    /// <summary>Where a settler stands to take food.</summary>
    public Transform TakePoint => takePoint;

    /// <summary>The table's built body, shown only while the level is above 0.</summary>
    public GameObject UnlockRoot => _unlockRoot;

    /// <summary>The rations on the table, bottom first.</summary>
    public List<ItemComponent> ItemList => itemList;

    /// <summary>Locked: the purchase zone stays hidden.</summary>
    public bool ForceLock { get; internal set; }

    /// <summary>The hold-to-buy timer of 3 seconds; its fill shows on the purchase zone.</summary>
    public Timer InteractionTimer { get; } = new(HoldTime);

    /// <summary>Capacities and prices; set at start.</summary>
    public TentConfig Config { get; private set; } = null!; // set at start by the tables' loading

    /// <summary>The current level, never below 0; writing it shows the built body exactly above 0.</summary>
    public int Level
    {
        get => level;
        set
        {
            level = Math.Max(0, value);
            _unlockRoot?.SetActive(level > 0);
        }
    }

    /// <summary>Built: the level is above 0.</summary>
    public bool Unlocked => level > 0;

    /// <summary>Price of the next level.</summary>
    public int Cost => Config.settlersProgression.GetCost(level);

    /// <summary>The top level that can be bought is reached.</summary>
    public bool IsMaxLevel => level >= Config.maxLevel;

    bool IHoldToBuyOffer.OnOffer => !IsMaxLevel;
    int IHoldToBuyOffer.Price => Cost;
    void IHoldToBuyOffer.Deliver() => Level = level + 1;

    /// <summary>Stores the capacities and prices.</summary>
    public void SetConfig(TentConfig config) => Config = config;

    /// <summary>Raises <see cref="Interacted"/>.</summary>
    public void NotifyInteracted() => Interacted?.Invoke();

    /// <summary>Shows the hold timer's fill on the purchase zone.</summary>
    public void OnTimerChanged() => interactionZone?.ProgressBar?.SetProgress(InteractionTimer.normalized);

    protected override void Awake()
    {
        InteractionTimer.Changed += OnTimerChanged;
        InteractionTimer.Reset();
    }
}
