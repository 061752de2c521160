using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A survival table: a food station, a meeting point for its settlers and a building bought with scrap.</summary>
public class SurvivalTableComponent : Component
{
    string tableName = null!;
    Transform waitPoint = null!;
    InteractionZoneComponent interactionZone = null!;
    TriggerListenerComponent pickupZone = null!;
    WorldLabel settlersCount = null!;
    Transform itemPoint = null!;
    Transform takePoint = null!;
    GameObject _unlockRoot = null!;

    /// <summary>The table's name; the defenders' table is "defenders".</summary>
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

    /// <summary>The table's built body.</summary>
    public GameObject UnlockRoot { get => _unlockRoot; init => _unlockRoot = value; }

    /// <summary>Locked: the purchase zone stays hidden.</summary>
    public bool ForceLock { get; set; }
}
