namespace CampKeeper.Game;

/// <summary>What one bullet carries from its shot: how long it lives, how hard it hits, how fast it flies and whom it may hurt.</summary>
public class BulletModel
{
    /// <summary>A bullet that lives <paramref name="lifeTime"/> seconds from now.</summary>
    public BulletModel(float lifeTime, float damage, float movementSpeed, CharacterType targetType)
    {
        LifeTime = new Timer(lifeTime);
        LifeTime.Reset();
        Damage = damage;
        MovementSpeed = movementSpeed;
        TargetType = targetType;
    }

    /// <summary>Time left to live; the bullet expires once it is ready.</summary>
    public Timer LifeTime { get; set; }

    /// <summary>Damage dealt on a hit.</summary>
    public float Damage { get; set; }

    /// <summary>Units per second.</summary>
    public float MovementSpeed { get; set; }

    /// <summary>The role of the character the bullet was fired at; it hurts only characters of this role.</summary>
    public CharacterType TargetType { get; set; }
}
