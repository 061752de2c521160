namespace CampKeeper.Game;

/// <summary>
/// What one bullet carries from its shot: how long it lives, how hard it hits, how fast it flies and whom it may
/// hurt. A bullet keeps one model for all its flights and loads it afresh with every shot.
/// </summary>
public class BulletModel
{
    /// <summary>Time left to live; the bullet expires once it is ready.</summary>
    public Timer LifeTime { get; } = new(0f);

    /// <summary>Damage dealt on a hit.</summary>
    public float Damage { get; private set; }

    /// <summary>Units per second.</summary>
    public float MovementSpeed { get; private set; }

    /// <summary>The role of the character the bullet was fired at; it hurts only characters of this role.</summary>
    public CharacterType TargetType { get; private set; }

    /// <summary>The record of a shot that lives <paramref name="lifeTime"/> seconds from now.</summary>
    public BulletModel(float lifeTime, float damage, float movementSpeed, CharacterType targetType) =>
        Load(lifeTime, damage, movementSpeed, targetType);

    /// <summary>Loads a shot that lives <paramref name="lifeTime"/> seconds from now, replacing everything of the last one.</summary>
    public void Load(float lifeTime, float damage, float movementSpeed, CharacterType targetType)
    {
        LifeTime.Reset(lifeTime);
        Damage = damage;
        MovementSpeed = movementSpeed;
        TargetType = targetType;
    }
}
