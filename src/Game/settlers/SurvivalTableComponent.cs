using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// A survival table: a food station (rations on it, bottom first), a meeting point for its settlers and a
/// building bought level by level with scrap; its level sets how many settlers of its kind the camp holds.
/// </summary>
public class SurvivalTableComponent : Component, IHoldToBuyOffer
{
    const float HoldTime = 3f;

    string tableName = null!;
    Transform waitPoint = null!;
    InteractionZoneComponent interactionZone = null!;
    TriggerListenerComponent pickupZone = null!;
    WorldLabel settlersCount = null!;
    Transform itemPoint = null!;
    Transform takePoint = null!;
    GameObject _unlockRoot = null!;
    readonly List<ItemComponent> itemList = new();
    int level;

    /// <summary>Raised when the survivor puts a dry ration on this table.</summary>
    public event Action? Interacted;

    /// <summary>The table's name; the defenders' table is "defenders". Also the key of its upgrade report.</summary>
    public string TableName { get => tableName; init => tableName = value; }

    /// <summary>Where the table's settlers idle.</summary>
    public Transform WaitPoint { get => waitPoint; init => waitPoint = value; }

    /// <summary>The purchase zone.</summary>
    public InteractionZoneComponent InteractionZone { get => interactionZone; init => interactionZone = value; }

    /// <summary>The zone in which the survivor unloads dry rations.</summary>
    public TriggerListenerComponent PickupZone { get => pickupZone; init => pickupZone = value; }

    /// <summary>Live settlers against capacity.</summary>
    public WorldLabel SettlersCount { get => settlersCount; init => settlersCount = value; }

    /// <summary>Root of the table's food stack.</summary>
    public Transform ItemPoint { get => itemPoint; init => itemPoint = value; }

    /// <summary>Where a settler stands to take food.</summary>
    public Transform TakePoint { get => takePoint; init => takePoint = value; }

    /// <summary>The table's built body, shown only while the level is above 0.</summary>
    public GameObject UnlockRoot { get => _unlockRoot; init => _unlockRoot = value; }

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
