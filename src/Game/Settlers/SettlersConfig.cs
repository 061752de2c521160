using System.Numerics;

namespace CampKeeper.Game;

/// <summary>The settlers' speeds, health and the distance band a fed defender keeps to the nearest zombie.</summary>
public sealed class SettlersConfig
{
    /// <summary>Speed of a newly admitted settler and of a patrolling defender.</summary>
    public float WalkSpeed;

    /// <summary>Speed of defenders fetching food or fighting and of idle raiders; also a moving settler's animation speed.</summary>
    public float RunSpeed;

    /// <summary>Maximum health of every admitted settler.</summary>
    public float HealthAmmount;

    /// <summary>(min, max) distance a fed defender keeps to the nearest zombie.</summary>
    public Vector2 ZombieDistanceRange;
}
