namespace CampKeeper.Game;

/// <summary>The weapon ladder's tuning file: its levels in craft order, the starting weapon first.</summary>
public class WeaponsConfig
{
    /// <summary>The levels, from the starting weapon up.</summary>
    public List<WeaponConfig> Weapons = new();
}
