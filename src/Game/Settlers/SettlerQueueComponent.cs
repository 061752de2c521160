using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The line of newcomers outside the gate. On a timer it adds one newcomer of a kind the camp still has room
/// for (raiders first) and lines them up one unit apart behind the head; admission takes them from the front.
/// </summary>
public sealed class SettlerQueueComponent : Component
{
    List<Template> defendersPrefabs = new();
    List<Template> raidersPrefabs = new();
    Transform spawnPosition;
    Transform orgin;
    Timer spawnTimer = new(0);
    readonly List<SettlerQueueElementComponent> queue = new();

    /// <summary>Newcomers who will become defenders; never empty.</summary>
    public List<Template> DefendersPrefabs { get => defendersPrefabs; init => defendersPrefabs = value; }

    /// <summary>Newcomers who will become raiders; never empty.</summary>
    public List<Template> RaidersPrefabs { get => raidersPrefabs; init => raidersPrefabs = value; }

    /// <summary>Where a new newcomer is placed.</summary>
    public required Transform SpawnPosition { get => spawnPosition; [MemberNotNull(nameof(spawnPosition))] init => spawnPosition = value; }

    /// <summary>Head of the line; its forward axis is the direction of the line.</summary>
    public required Transform Origin { get => orgin; [MemberNotNull(nameof(orgin))] init => orgin = value; }

    /// <summary>Interval between arrivals; its remaining time starts at 0, so the first arrival is tried at once.</summary>
    public Timer SpawnTimer { get => spawnTimer; init => spawnTimer = value; }

    /// <summary>The queued newcomers, front first.</summary>
    public IReadOnlyList<SettlerQueueElementComponent> Elements => queue;

    /// <summary>Queued newcomers who will become defenders.</summary>
    public int DefendersCountInQueue => CountInQueue(CharacterType.Defender);

    /// <summary>Queued newcomers who will become raiders.</summary>
    public int RaidersCountInQueue => CountInQueue(CharacterType.Raider);

    /// <summary>Live and queued defenders leave room for one more.</summary>
    public bool CanSpawnDefender => tentSystem.DefendersCount + DefendersCountInQueue < tentSystem.DefendersMaxCount;

    /// <summary>Live and queued raiders leave room for one more.</summary>
    public bool CanSpawnRaider => tentSystem.RaidersCount + RaidersCountInQueue < tentSystem.RaidersMaxCount;

    /// <summary>Somebody is queued.</summary>
    public bool HasAnySettler => queue.Count > 0;

    /// <summary>How many are queued.</summary>
    public int SettlersCount => queue.Count;

    /// <summary>The camp's head count, looked up on each use.</summary>
    public TentSystem tentSystem => Bootstrap.Current.GetSystem<TentSystem>();

    /// <summary>Adds one newcomer if a kind has room, raiders first, and restarts the arrival timer; else leaves the timer elapsed.</summary>
    public void Spawn()
    {
        List<Template> kind;
        if (CanSpawnRaider) kind = raidersPrefabs;
        else if (CanSpawnDefender) kind = defendersPrefabs;
        else return;
        SpawnElement(kind.GetRandom());
        spawnTimer.Reset();
    }

    /// <summary>Calls <see cref="Spawn"/> <paramref name="count"/> times.</summary>
    public void ForceSpawn(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Removes up to <paramref name="ammount"/> newcomers from the front, closes up the line and returns them in order.</summary>
    public List<SettlerQueueElementComponent> Take(int ammount)
    {
        int count = Math.Min(ammount, queue.Count);
        var taken = queue.GetRange(0, count);
        queue.RemoveRange(0, count);
        UpdateElementsPosition();
        return taken;
    }

    /// <summary>Sends every queued newcomer to the slot of its place in the line.</summary>
    public void UpdateElementsPosition()
    {
        for (int i = 0; i < queue.Count; i++) queue[i].Move(GetPosition(i));
    }

    /// <summary>Creates a newcomer from <paramref name="template"/> at the arrival point and walks it to the back of the line.</summary>
    public void SpawnElement(Template template)
    {
        var element = template.Instantiate<SettlerQueueElementComponent>(spawnPosition.Position, spawnPosition.Rotation);
        queue.Add(element);
        var target = GetPosition(queue.Count - 1);
        element.ForcePosition(spawnPosition.Position);
        element.Move(target);
    }

    /// <summary>Slot <paramref name="index"/>: one unit per slot from the head along its forward axis.</summary>
    public Vector3 GetPosition(int index) => orgin.Position + orgin.Forward * index;

    protected override void Update()
    {
        // frozen, not reset, while an admission runs
        if (tentSystem.QueueLock) return;
        spawnTimer.UpdateTimer();
        if (spawnTimer.isReady) Spawn();
    }

    int CountInQueue(CharacterType type)
    {
        int count = 0;
        foreach (var element in queue)
            if (element.Kind == type) count++;
        return count;
    }
}
