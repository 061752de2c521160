using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Game-wide tuning, read from the tuning assets at start; never changed at run time.</summary>
public class GameConfig
{
    /// <summary>Seconds per +1 health while the survivor heals.</summary>
    public float HealingTime = 1;

    /// <summary>Seconds for a planted bed to finish growing.</summary>
    public float GrowingTime = 3;

    /// <summary>Height of a survival table's ration pile (rises to this − 1, the rest share the top); at least 2.</summary>
    public int SurvivalTableCapacity;

    /// <summary>Scrap per pile picked up: a whole number from round(x) to round(y), round(y) excluded.</summary>
    public Vector2 TrashAmount;

    /// <summary>Scrap in the wallet on a fresh game.</summary>
    public int baseTrashAmmount;

    /// <summary>Raiders' walking speed, also passed to their run animation.</summary>
    public float RaiderSpeed;

    /// <summary>(min, max) distance from the camp centre of a raid destination, widened by 3 on each side.</summary>
    public Vector2 RaiderDistance;

    /// <summary>Carried by the asset; nothing reads it.</summary>
    public Vector2 RaiderTime;

    /// <summary>Bullet speed in units per second.</summary>
    public float BulletSpeed;

    /// <summary>Seconds before a bullet expires.</summary>
    public float BulletLifeTime;

    /// <summary>Carried by the asset; nothing reads it.</summary>
    public float BulletDistanceDestroy;

    /// <summary>(min, max) seconds of the peace countdown before a wave, drawn uniformly.</summary>
    public Vector2 AttackTimer;

    /// <summary>One item template per item kind (each builds an item component); set by the content, not read from JSON.</summary>
    [NonSerialized]
    public List<Template> Items = new();

    /// <summary>How long a raider stops at his raid destination: always 0.</summary>
    public float GetRaidTime(int seed) => 0;
}
