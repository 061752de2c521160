using System.Collections;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The first loading step after the save has been chosen: publishes the level and its camera, restores the
/// wave count and the loose world items, runs the once-per-save first-launch sequence and reports the level start.
/// </summary>
public sealed class LevelLoadingSytem : GameSystem
{
    /// <summary>Seconds between the first start of a save and its "first_game_launch" event, which names the game's version.</summary>
    public const float FirstLaunchDelay = 1f;

    /// <inheritdoc/>
    public override void OnInit()
    {
        game.camera = Scene.Current.FindFirst<LevelCamera>();
        game.level = Scene.Current.FindFirst<LevelComponent>();
        if (game.save != null)
        {
            game.waveCompleted = game.save.waveCompleted;
            ClearLooseItems();
            foreach (var entry in game.save.worldItems ?? []) RestoreWorldItem(entry);
            game.isGameLaunch = game.save.isGameLaunch;
        }
        if (!game.isGameLaunch) StartRoutine(FirstLaunch());
        QuillonHelper.Instance.LevelStart(game.waveCompleted + 1);
    }

    /// <summary>Removes the items the scene lays out for a new camp: a save holds every loose item of its camp, those included.</summary>
    static void ClearLooseItems()
    {
        foreach (var item in Scene.Current.FindAll<ItemComponent>())
            if (!item.collected) item.GameObject.Destroy();
    }

    /// <summary>A copy of the item kind's template where the item lay, turned as it lay, at the template's own scale, worth what it was drawn to be.</summary>
    void RestoreWorldItem(SerilizableItem entry)
    {
        var template = config.Items.FirstOrDefault(item => item.Get<ItemComponent>().ItemType == entry.type)
                       ?? throw new InvalidOperationException(
                           $"A saved world item is of kind {entry.type}, but the game config's Items hold no template of that kind.");
        var copy = template.Instantiate(entry.position, Rotations.Euler(entry.rotation));
        var item = copy.GetRequiredComponent<ItemComponent>();
        item.collected = entry.collected;
        item.Worth = entry.worth;
    }

    IEnumerator FirstLaunch()
    {
        // set at once, so every save written from now on carries it
        game.isGameLaunch = true;
        yield return new WaitSeconds(FirstLaunchDelay);
        QuillonHelper.Instance.CustomEvent("first_game_launch", ("version", Application.Version));
    }
}
