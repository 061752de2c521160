using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A bullet in flight: its trigger listener, which reports what it touches, and the model it was fired with.</summary>
public class BulletComponent : Component
{
    TriggerListenerComponent trigger = null!; // set at Awake
    Collider? body;

    /// <summary>The listener on the bullet's own object, added when the bullet is created.</summary>
    public TriggerListenerComponent TriggerListener => trigger;

    /// <summary>What the last shot gave the bullet; loaded by <see cref="Init"/>, empty until the first shot.</summary>
    public BulletModel Model { get; } = new(0, 0, 0, CharacterType.Zombie);

    /// <summary>Time left to live.</summary>
    public Timer LifeTime => Model.LifeTime;

    /// <summary>Damage dealt on a hit.</summary>
    public float Damage => Model.Damage;

    /// <summary>Units per second.</summary>
    public float MovementSpeed => Model.MovementSpeed;

    /// <summary>The only role the bullet hurts.</summary>
    public CharacterType TargetType => Model.TargetType;

    /// <summary>Gives the bullet what its shot carries; a reused bullet keeps nothing of its last flight.</summary>
    public void Init(float lifeTime, float damage, float movementSpeed, CharacterType targetType) =>
        Model.Load(lifeTime, damage, movementSpeed, targetType);

    /// <summary>Lets the bullet's first flight count from <paramref name="origin"/>: what stands between there and the muzzle is in its way.</summary>
    public void TraceFrom(Vector3 origin) => body?.SweepFrom(origin);

    protected override void Awake()
    {
        trigger = GetComponent<TriggerListenerComponent>() ?? GameObject.AddComponent<TriggerListenerComponent>();
        body = GetComponent<Collider>();
    }
}
