using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The parts of a table's fixture its component points at, handed over whole when the table is made.</summary>
public sealed record TableParts(
    string TableName, Transform WaitPoint, InteractionZoneComponent InteractionZone, TriggerListenerComponent PickupZone,
    WorldLabel SettlersCount, Transform ItemPoint, Transform TakePoint, GameObject UnlockRoot);
