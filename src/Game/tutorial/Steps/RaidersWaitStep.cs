using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Done as soon as new loose scrap lies in the camp, such as a returning raider's loot. Scrap the survivor left
/// lying before the step began does not count, or the step would pass before any raid.
/// </summary>
public sealed class RaidersWaitStep : TutorialStep
{
    readonly HashSet<ItemComponent> before = new();
    readonly List<ItemComponent> items = new();

    /// <inheritdoc/>
    public override void Enter()
    {
        before.Clear();
        foreach (var item in LooseScrap()) before.Add(item);
    }

    /// <inheritdoc/>
    public override void Update()
    {
        foreach (var item in LooseScrap())
            if (!before.Contains(item))
            {
                Complete();
                return;
            }
    }

    /// <inheritdoc/>
    public override void Exit() => before.Clear();

    List<ItemComponent> LooseScrap()
    {
        items.Clear();
        Scene.Current.FindAll(items);
        items.RemoveAll(item => item.ItemType != ItemType.Trash || item.collected);
        return items;
    }
}
