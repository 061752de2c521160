namespace CampKeeper.Game;

/// <summary>Kinds of floating numbers.</summary>
public enum BubbleType
{
    /// <summary>Damage dealt to a zombie.</summary>
    EnemyDamage = 0,

    /// <summary>The survivor's health as a fraction of its maximum.</summary>
    PlayerHealth = 1,
}
