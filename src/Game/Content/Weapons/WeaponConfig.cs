namespace CampKeeper.Game;

/// <summary>One level of the weapon ladder as its tuning file gives it: the numbers, the icon and which model and bullet it uses.</summary>
public class WeaponConfig
{
    /// <summary>Name of the gun shape held and hung on the stands.</summary>
    public string model = "";

    /// <summary>Name of the bullet shape fired.</summary>
    public string bullet = "";

    /// <summary>Name of the icon shown on the craft machine.</summary>
    public string sprite = "";

    /// <summary>Damage of one bullet.</summary>
    public int damage;

    /// <summary>Seconds between two shots or two bursts.</summary>
    public float fireRate;

    /// <summary>Seconds between the shots of a burst; 0 for no bursts.</summary>
    public float burstRate;

    /// <summary>Shots per burst, or pellets per shot.</summary>
    public int burstCount;

    /// <summary>All pellets at once, like a shotgun.</summary>
    public bool isFraction;

    /// <summary>0 to 1: pull of each bullet toward a random direction.</summary>
    public float shotSpread;

    /// <summary>The number shown as "Lv {0}" on the craft machine.</summary>
    public int standIndex;

    /// <summary>Muzzle effect of every bullet.</summary>
    public EffectType fireEffect;
}
