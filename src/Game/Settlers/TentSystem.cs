using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The camp's head count: live defenders and raiders against the capacities of the tables' levels, shown on
/// each table. When the survivor walks into the gate zone with newcomers queued, the gate opens, as many as
/// there is room for walk in from the front of the line and each becomes a settler at the gate's spawn point.
/// </summary>
public sealed class TentSystem : GameSystem
{
    const float SecondsPerNewcomer = 2f;

    SettlersConfig settlersConfig = null!; // filled by injection before any hook runs
    TentConfig tentConfig = null!; // filled by injection before any hook runs
    readonly CountLabel defendersLabel = new();
    readonly CountLabel raidersLabel = new();

    /// <summary>True while an admission runs; the queue's arrival timer is frozen meanwhile.</summary>
    public bool QueueLock { get; private set; }

    /// <summary>Live characters of type <see cref="CharacterType.Defender"/>.</summary>
    public int DefendersCount => CharacterComponent.CountOf(CharacterType.Defender);

    /// <summary>Live characters of type <see cref="CharacterType.Raider"/>, trainees and raiders away included.</summary>
    public int RaidersCount => CharacterComponent.CountOf(CharacterType.Raider);

    /// <summary>Defender capacity at the defenders' table's level.</summary>
    public int DefendersMaxCount => tentConfig.settlersProgression.GetDefendersMaxCount(game.RequireDefendersTable().Level);

    /// <summary>Raider capacity at the raiders' table's level.</summary>
    public int RaidersMaxCount => tentConfig.settlersProgression.GetRaidersMaxCount(game.RequireRaidersTable().Level);

    /// <summary>Both capacities together.</summary>
    public int MaxSettlersCount => DefendersMaxCount + RaidersMaxCount;

    /// <summary>Live defenders and raiders together.</summary>
    public int SettlersCount => DefendersCount + RaidersCount;

    SettlersGateComponent gate => game.RequireGate();

    /// <inheritdoc/>
    public override void OnInit() => gate.GateOpenZone.TriggerEnter += OnGateOpened;

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        defendersLabel.Show(game.RequireDefendersTable().SettlersCount, DefendersCount, DefendersMaxCount);
        raidersLabel.Show(game.RequireRaidersTable().SettlersCount, RaidersCount, RaidersMaxCount);
    }

    /// <summary>Anything entering the gate zone raises the gate's event; the survivor, with newcomers queued, starts an admission.</summary>
    public void OnGateOpened(Transform other, Transform self)
    {
        gate.NotifyInteracted();
        if (!gate.Queue.HasAnySettler) return;
        if (other.IsSurvivor()) StartRoutine(SpawnRoutine());
    }

    /// <summary>The admission: the queue frozen, the gate opened, newcomers sent in, two seconds each, the gate closed.</summary>
    public IEnumerator SpawnRoutine()
    {
        QueueLock = true;
        yield return gate.ShowGatesOpen();
        SpawnSettlers(out int settlersToSpawn);
        if (settlersToSpawn > 0) yield return new WaitSeconds(settlersToSpawn * SecondsPerNewcomer);
        yield return gate.ShowGatesClose();
        QueueLock = false;
    }

    /// <summary>Takes as many newcomers from the front as the shared free room allows and walks each in.</summary>
    /// <remarks>More settlers alive than the capacities allow leaves no room, never a negative count.</remarks>
    public void SpawnSettlers(out int settlersToSpawn)
    {
        int free = Math.Max(0, MaxSettlersCount - SettlersCount);
        settlersToSpawn = Math.Min(free, gate.Queue.SettlersCount);
        foreach (var element in gate.Queue.Take(settlersToSpawn)) StartRoutine(SpawnRoutine(element));
    }

    /// <summary>One newcomer walks to the spawn point inside the gate and becomes a settler there.</summary>
    public IEnumerator SpawnRoutine(SettlerQueueElementComponent queueElement)
    {
        yield return queueElement.MoveRoutine(gate.SettlersSpawnZone.Position);
        queueElement.GameObject.Destroy();
        SpawnSettler(queueElement);
    }

    /// <summary>The settler a newcomer becomes, where it stands: full health; a defender armed and given the least crowded patrol point.</summary>
    public CharacterComponent SpawnSettler(SettlerQueueElementComponent queueElement)
    {
        var place = queueElement.Transform;
        var settler = queueElement.Original.Instantiate<CharacterComponent>(place.Position, place.Rotation);
        settler.SetHealth(settlersConfig.HealthAmmount);
        if (settler.CharacterType == CharacterType.Defender)
        {
            settler.SetWeapon(GetSystem<WeaponCraftSystem>().currentWeapon);
            settler.RequireAgent().AvoidancePriority = CharacterComponent.Hashset.Count;
            LeastCrowded(game.RequireLevel().patrolPoints).DefendersInPoint.Add(settler);
        }
        settler.RequireAgent().Speed = settlersConfig.WalkSpeed;
        return settler;
    }

    /// <summary>The patrol point with the fewest defenders; the first in level order on a tie.</summary>
    public static PatrolPoint LeastCrowded(PatrolPoint[] points)
    {
        var best = points[0];
        foreach (var point in points)
            if (point.DefendersInPoint.Count < best.DefendersInPoint.Count) best = point;
        return best;
    }
}
