using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Runs every timed zone: lists the zones the survivor stands in and fires each one when its time is due.</summary>
public sealed class TriggerZoneLoadingSystem : GameSystem
{
    string playerTag = "Player";
    List<TriggerZoneComponent> triggerList;

    /// <summary>The object tag of the survivor's collider.</summary>
    public string PlayerTag { get => playerTag; init => playerTag = value; }

    /// <summary>Zones the survivor is inside, in order of entry; a zone entered twice is listed twice.</summary>
    public IReadOnlyList<TriggerZoneComponent> TriggerList => triggerList;

    /// <summary>Wires every zone of the level, inactive ones included.</summary>
    public override void OnInit()
    {
        foreach (var zone in Scene.Current.FindAll<TriggerZoneComponent>(includeInactive: true))
        {
            zone.Trigger.TriggerEnter += TriggerEnterCheck;
            zone.Trigger.TriggerStay += TriggerStayCheck;
            zone.Trigger.TriggerExit += TriggerExitCheck;
        }
        triggerList = new List<TriggerZoneComponent>();
    }

    /// <summary>The survivor entered <paramref name="zone"/>: the enabled zone on it becomes active.</summary>
    public void TriggerEnterCheck(Transform other, Transform zone)
    {
    }

    /// <summary>Any stay notification advances every active zone and fires the ones that are due.</summary>
    public void TriggerStayCheck(Transform other, Transform zone)
    {
    }

    /// <summary>The survivor left <paramref name="zone"/>: one entry of it goes idle, ready to fire at once next time.</summary>
    public void TriggerExitCheck(Transform other, Transform zone)
    {
    }
}
