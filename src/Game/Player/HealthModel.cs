namespace CampKeeper.Game;

/// <summary>
/// A character's maximum and current health. Every write raises <see cref="HealthChanged"/>; a write of the
/// current value that leaves it at zero raises <see cref="Death"/>, again on every such write.
/// </summary>
public class HealthModel
{
    float _maxHealth;
    float _health;

    /// <summary>Writes the maximum, then the current value, both <paramref name="maxHealth"/>.</summary>
    public HealthModel(float maxHealth)
    {
        this.maxHealth = maxHealth;
        health = maxHealth;
    }

    /// <summary>Raised after every write of the maximum or the current value.</summary>
    public event Action? HealthChanged;

    /// <summary>Raised after a write of the current value that leaves it at or below zero.</summary>
    public event Action? Death;

    /// <summary>Raised at the end of <see cref="ApplyDamage"/>.</summary>
    public event Action? Damaged;

    /// <summary>Raised at the end of <see cref="ApplyHeal"/> when healing took place.</summary>
    public event Action? Healed;

    /// <summary>The maximum, never below zero; lowering it leaves the current value alone until its next write.</summary>
    public float maxHealth
    {
        get => _maxHealth;
        set
        {
            _maxHealth = MathF.Max(value, 0);
            HealthChanged?.Invoke();
        }
    }

    /// <summary>The current value, clamped into 0 to the maximum on every write.</summary>
    public float health
    {
        get => _health;
        set
        {
            _health = Math.Clamp(value, 0, _maxHealth);
            HealthChanged?.Invoke();
            if (_health <= 0) Death?.Invoke();
        }
    }

    /// <summary>Current over maximum; not finite when the maximum is 0.</summary>
    public float normalized => _health / _maxHealth;

    /// <summary>True while the current value is above zero.</summary>
    public bool alive => _health > 0;

    /// <summary>True when the current value has reached the maximum.</summary>
    public bool fullHealth => _maxHealth <= _health;

    /// <summary>Takes <paramref name="damage"/> off the current value, then raises <see cref="Damaged"/>.</summary>
    public void ApplyDamage(float damage)
    {
        health -= damage;
        Damaged?.Invoke();
    }

    /// <summary>Adds <paramref name="heal"/> up to the maximum and raises <see cref="Healed"/>; at full health does nothing.</summary>
    public void ApplyHeal(float heal)
    {
        if (fullHealth) return;
        health += heal;
        Healed?.Invoke();
    }

    /// <summary>Writes the maximum.</summary>
    public void SetMaxHealth(float value) => maxHealth = value;

    /// <summary>Writes the current value.</summary>
    public void SetHealth(float value) => health = value;
}
