namespace CampKeeper.Game;

/// <summary>Tuning of one weapon level; its fields are filled in by the weapons work.</summary>
public class WeaponData
{
}
