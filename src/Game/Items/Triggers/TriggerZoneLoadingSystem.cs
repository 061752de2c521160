using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Runs every timed zone: lists the zones the survivor stands in and fires each one when its time is due.</summary>
public sealed class TriggerZoneLoadingSystem : GameSystem
{
    string playerTag = "Player";
    readonly List<TriggerZoneComponent> triggerList = new();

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
        triggerList.Clear();
    }

    /// <summary>The survivor entered <paramref name="zone"/>: the enabled zone on it becomes active.</summary>
    public void TriggerEnterCheck(Transform other, Transform zone)
    {
        if (other.GameObject.Tag != playerTag) return;
        foreach (var candidate in TriggerZoneComponent.Hashset)
        {
            if (candidate.Transform != zone) continue;
            candidate.Entered();
            triggerList.Add(candidate);
            return;
        }
    }

    /// <summary>Any stay notification advances every active zone and fires the ones that are due.</summary>
    /// <remarks>
    /// Whatever collider reports the stay, every listed zone advances by the step length, so two colliders
    /// staying in zones at once make the listed zones fire sooner.
    /// </remarks>
    public void TriggerStayCheck(Transform other, Transform zone)
    {
        // by index: a listener that switches a zone off delivers its exit at once, which shortens the list
        for (int i = 0; i < triggerList.Count; i++)
        {
            var active = triggerList[i];
            if (active.AwaitingEntry) continue;
            if (active.Timer <= 0)
            {
                // the zone is a child of the fixture it serves
                if (active.Transform.Parent is { } fixture) SignalHub.Get<TriggerZoneSignal>().Dispatch(fixture);
                active.UpdateTimer(active.Timeout);
            }
            else active.UpdateTimer(active.Timer - Time.DeltaTime);
        }
    }

    /// <summary>The survivor left <paramref name="zone"/>: one entry of it goes idle, ready to fire at once next time.</summary>
    public void TriggerExitCheck(Transform other, Transform zone)
    {
        if (other.GameObject.Tag != playerTag) return;
        int index = triggerList.FindIndex(active => active.Transform == zone);
        if (index < 0) return;
        triggerList[index].UpdateTimer(0);
        triggerList.RemoveAt(index);
    }
}
