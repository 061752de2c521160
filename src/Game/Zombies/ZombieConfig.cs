using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Tuning of one zombie kind. The tuning file names the kind's template; the content resolves it into <see cref="prefab"/>.</summary>
public sealed class ZombieConfig
{
    /// <summary>Name of the zombie template this kind uses.</summary>
    public string template = "";

    /// <summary>Walking speed in units per second, also the walk and bite animations' speed.</summary>
    public float MovementSpeed;

    /// <summary>Health before the day's multiplier.</summary>
    public float HealthAmmount;

    /// <summary>Seconds between two bites.</summary>
    public float AttackDelay;

    /// <summary>Distance below which the zombie stops and bites.</summary>
    public float AttackDistance;

    /// <summary>Health taken per bite.</summary>
    public float Damage;

    /// <summary>The zombie template (its root carries a <see cref="CharacterComponent"/> of role Zombie).</summary>
    [NonSerialized]
    public Template prefab = null!; // resolved from template by the tuning check
}
