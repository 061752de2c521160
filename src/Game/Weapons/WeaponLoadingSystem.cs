using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Loads the weapon ladder and the crafted level; every system that reads either runs after it.</summary>
public sealed class WeaponLoadingSystem : GameSystem
{
    string weaponPath = "Weapons";

    /// <summary>Resource folder of the weapon records; their path order is the ladder, index 0 the starting weapon.</summary>
    public string WeaponPath { get => weaponPath; init => weaponPath = value; }

    /// <inheritdoc/>
    public override void OnInit()
    {
        LoadWeaponLevel();
        WeaponLoading();
        // a damaged save, or one from a longer ladder, must not point past this ladder's top
        game.weaponLevel = SaveRepair.ClampLevel(nameof(game.weaponLevel), game.weaponLevel, game.WeaponList.Count);
    }

    /// <summary>The saved level, or 0 on a fresh game.</summary>
    public void LoadWeaponLevel()
    {
        if (game.hasSave) game.weaponLevel = game.save.weaponLevel;
    }

    /// <summary>Every weapon record under <see cref="WeaponPath"/>, in the order the resource store returns them.</summary>
    public void WeaponLoading()
    {
        game.WeaponList = new List<WeaponData>(Resources.LoadAll<WeaponData>(weaponPath));
        if (game.WeaponList.Count == 0)
            throw new InvalidOperationException($"No weapon records are registered under '{weaponPath}': the ladder needs at least one weapon.");
    }
}
