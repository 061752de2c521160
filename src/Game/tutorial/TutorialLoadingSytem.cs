namespace CampKeeper.Game;

/// <summary>
/// Restores where the tutorial stands and which of the camp's fixtures it has unlocked; a fresh camp starts
/// at the first step with all five locked. Its init must come before anything that reads the tutorial's progress.
/// </summary>
public sealed class TutorialLoadingSytem : GameSystem
{
    /// <inheritdoc/>
    public override void OnInit()
    {
        var level = game.RequireLevel();
        if (game.save is { } save)
        {
            game.tutorialProgress = new TutorialProgress { completed = save.tutorialCompleted, stageID = save.tutorialLevel };
            level.SetDefendertableState(save.defenderTableActive);
            level.SetWeaponCraftState(save.weaponTableActive);
            level.SetGardenState(save.gardenActive);
            level.SetRaiderTableState(save.raiderTableActive);
            level.SetWarehouseState(save.warehouseActive);
            return;
        }
        game.tutorialProgress = new TutorialProgress();
        level.SetDefendertableState(false);
        level.SetWeaponCraftState(false);
        level.SetGardenState(false);
        level.SetWarehouseState(false);
        level.SetRaiderTableState(false);
    }
}
