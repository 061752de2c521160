namespace CampKeeper.Game;

/// <summary>
/// Restores where the tutorial stands and which of the camp's fixtures it has unlocked; a fresh camp starts
/// at the first step with all five locked. Its init must come before anything that reads the tutorial's progress.
/// </summary>
public sealed class TutorialLoadingSytem : GameSystem
{
    TutorialSystem tutorial = null!; // fetched at game start

    /// <inheritdoc/>
    public override void OnGameStart() => tutorial = GetSystem<TutorialSystem>();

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
            UnlockPassedSteps();
            return;
        }
        game.tutorialProgress = new TutorialProgress();
        level.SetDefendertableState(false);
        level.SetWeaponCraftState(false);
        level.SetGardenState(false);
        level.SetWarehouseState(false);
        level.SetRaiderTableState(false);
    }

    // Earlier saves stored whether a fixture's open part was showing, which is off for an emptied warehouse or a
    // finished upgrade; what the steps already passed unlocked is open again whatever the save's switches say.
    void UnlockPassedSteps()
    {
        var steps = tutorial.TutorialSteps ?? [];
        var progress = game.tutorialProgress;
        int passed = progress.completed ? steps.Count : Math.Clamp(progress.stageID, 0, steps.Count);
        for (int i = 0; i < passed; i++) steps[i].Unlock();
    }
}
