using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Drives every defender each frame: a fed one fights while weapons are out and patrols round its patrol point
/// otherwise; an unfed one runs to the defenders' table to eat, or waits dazed at it while the table is empty.
/// Also plays the settlers' animations, for idle raiders too.
/// </summary>
public sealed class DefenderSystem : GameSystem
{
    const float TableReach = 2f;
    const float WaitRadius = 2f;
    const float WaitSpread = 1.5f;
    const float ApproachRadius = 4f;
    const float PatrolArrival = 0.25f;
    const float MoveThreshold = 0.01f;

    SettlersConfig settlersConfig = null!; // filled by injection before any hook runs
    readonly List<CharacterComponent> defenders = new();
    AttackTimerSystem attackTimerSystem = null!; // looked up at game start
    SettlerAttackSystem settlerAttackSystem = null!; // looked up at game start

    DefendersTableComponent table => game.RequireDefendersTable();

    /// <inheritdoc/>
    public override void OnGameStart()
    {
        attackTimerSystem = GetSystem<AttackTimerSystem>();
        settlerAttackSystem = GetSystem<SettlerAttackSystem>();
    }

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        bool weaponsOut = attackTimerSystem.ShouldSettlersShowWeapon;
        foreach (var defender in GetDefenders())
        {
            if (weaponsOut && defender.HasFood) settlerAttackSystem.Process(defender);
            else ProduceDefender(defender);
            UpdateAnimations(defender);
        }
    }

    /// <summary>The live defenders, in registry order; the list is reused from frame to frame.</summary>
    public List<CharacterComponent> GetDefenders() => CharacterComponent.AllOfType(CharacterType.Defender, defenders);

    /// <summary>Out of combat: a fed defender patrols, an unfed one looks for food.</summary>
    public void ProduceDefender(CharacterComponent defender)
    {
        defender.RequireAgent().Speed = settlersConfig.RunSpeed;
        if (defender.HasFood) Patrol(defender);
        else TryFindFood(defender);
    }

    /// <summary>To the table while it holds a ration; otherwise to a spot by its wait point, dazed once there.</summary>
    public void TryFindFood(CharacterComponent defender)
    {
        if (table.ItemList.Count > 0)
        {
            TryPickupFood(defender);
            return;
        }
        MoveToWaitPoint(defender, table.WaitPoint.Position);
    }

    /// <summary>Heads for the take point and, once within reach of the table, eats its topmost ration.</summary>
    public void TryPickupFood(CharacterComponent defender)
    {
        var table = this.table;
        defender.RequireAgent().SetDestination(table.TakePoint.Position);
        if (Vector3.Distance(table.Transform.Position, defender.Transform.Position) >= TableReach) return;
        var ration = Extensions.SelectItemDrop(table.ItemPoint, table.ItemList, ItemType.DryRation);
        if (ration == null) return;
        defender.HasFood = true;
        table.ItemList.Remove(ration);
        ration.GameObject.Destroy();
        table.RestackRations(config);
    }

    /// <summary>Walks between random spots round the defender's patrol point, lingering the patrol timer's length at each.</summary>
    public void Patrol(CharacterComponent defender)
    {
        var agent = defender.RequireAgent();
        agent.Speed = settlersConfig.WalkSpeed;
        if (agent.RemainingDistance < PatrolArrival)
        {
            defender.patrolTimer.UpdateTimer();
            if (defender.patrolTimer.isReady)
            {
                defender.SetTargetStatus(false);
                defender.patrolTimer.Reset();
            }
        }
        if (defender.IsDestinationSelected) return;
        agent.SetDestination(GetPatrolPoint(defender));
        defender.SetTargetStatus(true);
    }

    /// <summary>A walkable spot 3 to 4 units out, offset by the defender's patrol point, which it joins if it has none.</summary>
    public Vector3 GetPatrolPoint(CharacterComponent defender)
    {
        var points = game.RequireLevel().patrolPoints;
        PatrolPoint? own = null;
        foreach (var point in points)
            if (point.DefendersInPoint.Contains(defender)) own = point;
        if (own == null)
        {
            own = TentSystem.LeastCrowded(points);
            own.DefendersInPoint.Add(defender);
        }
        return Extensions.GetRandomNavmeshLocation(3, 4) + own.Transform.Position;
    }

    /// <summary>Picks and plays the settler's animation from whether it moved since the last frame, its food and the weapons.</summary>
    public void UpdateAnimations(CharacterComponent defender)
    {
        var position = defender.Transform.Position;
        position.Y = 0;
        bool moving = Vector3.Distance(position, defender.lastPosition) > MoveThreshold;
        bool armed = attackTimerSystem.ShouldSettlersShowWeapon && defender.HasFood;
        if (moving) defender.CharacterAnimation(armed ? "PistolRun" : "Run", settlersConfig.RunSpeed);
        else
        {
            string name = defender.Dazeded && !defender.HasFood ? "Dazeded" : armed ? "Pistol" : "None";
            defender.CharacterAnimation(name, defender.RequireAgent().Speed);
        }
        defender.lastPosition = position;
    }

    /// <summary>
    /// Farther than 2 from <paramref name="waitPoint"/>: a spot 1.5 from it, drawn anew each frame, and not dazed;
    /// within 2: dazed. Idle raiders wait at their table the same way.
    /// </summary>
    /// <remarks>
    /// From afar one spot by the wait point serves as well as the next, so a settler on its way keeps its path and
    /// follows the new spot only for its last steps, where the spot decides where it comes to rest: a new path across
    /// the camp every frame would cost a search every frame.
    /// </remarks>
    public static void MoveToWaitPoint(CharacterComponent settler, Vector3 waitPoint)
    {
        float distance = Vector3.Distance(settler.Transform.Position, waitPoint);
        if (distance > WaitRadius)
        {
            var spot = waitPoint + RandomVectors.GetRandomVector3XZ() * WaitSpread;
            var agent = settler.RequireAgent();
            bool onTheWay = distance > ApproachRadius && agent.HasPath
                            && Extensions.GroundDistance(agent.Destination, waitPoint) <= WaitRadius;
            if (!onTheWay) agent.SetDestination(spot);
            settler.Dazeded = false;
        }
        else settler.Dazeded = true;
    }
}
