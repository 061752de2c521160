using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The HUD's line naming the gun the survivor holds and its damage a second, written when the gun changes.</summary>
internal sealed class GunHeldLine : Component
{
    int shownLevel = -1;

    protected override void LateUpdate()
    {
        var game = Bootstrap.Current?.GameData;
        if (game == null || game.WeaponList.Count == 0 || game.weaponLevel == shownLevel) return;
        shownLevel = game.weaponLevel;
        var gun = game.WeaponList[Math.Clamp(shownLevel, 0, game.WeaponList.Count - 1)];
        GetRequiredComponent<Text>().Value = string.Format("{0}  {1} dmg/s", gun.DisplayName, gun.DamagePerSecond);
    }
}
