namespace CampKeeper.Game;

/// <summary>Done as soon as loose scrap lies in the camp, such as a returning raider's loot.</summary>
public sealed class RaidersWaitStep : TutorialStep
{
    /// <inheritdoc/>
    public override void Update()
    {
        if (FindLooseItem(ItemType.Trash) != null) Complete();
    }
}
