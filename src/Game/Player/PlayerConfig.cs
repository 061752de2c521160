namespace CampKeeper.Game;

/// <summary>The survivor's tuning, read from its tuning asset at start.</summary>
public class PlayerConfig
{
    /// <summary>Running speed in units per second.</summary>
    public float MovementSpeed;

    /// <summary>Divides the speed while he carries a stack with his weapon hidden.</summary>
    public float PlayerDecelerationFactor;

    /// <summary>Range within which aiming picks targets.</summary>
    public float AttackDistance;

    /// <summary>The survivor's maximum health.</summary>
    public float HealthAmmount;

    /// <summary>Loose scrap and seed bags within this distance of him slide toward him, so passing at arm's length takes them; 0 turns the pull off.</summary>
    public float PickupPullRange;

    /// <summary>How fast a loose piece slides toward him, in units a second.</summary>
    public float PickupPullSpeed;
}
